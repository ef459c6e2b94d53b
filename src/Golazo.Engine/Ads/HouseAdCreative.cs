namespace Golazo.Engine;

/// <summary>
/// One advertisement of the game's own content: a title and a line in the current language (asked for
/// each time a card draws, so they follow a language switch), a picture and an accent colour.
/// </summary>
public sealed record HouseAdCreative(Func<string> Title, Func<string> Line, Texture2D? Picture, Color Accent);
