namespace Golazo.Content;

/// <summary>The web pages the front end opens: the maker's page of games and the game's own page.</summary>
internal static class StorePages
{
    public const string Products = "https://golazo.example/games";
    public const string Game = "https://golazo.example/";
}
