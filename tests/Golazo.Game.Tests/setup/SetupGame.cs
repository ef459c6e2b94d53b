using Golazo.Content;
using Golazo.Content.Scenes;
using Golazo.Data;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Game.Tests.Setup;

/// <summary>
/// The front end on a saved game in a temporary folder, at a moment of the test's choosing: screens are
/// opened by name over the main menu scene, and the game can be quit and started again to see what reached the disk.
/// </summary>
internal sealed class SetupGame : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("golazo-setup-").FullName;

    public SetupGame(Action? saved = null, PlatformKind platform = PlatformKind.Desktop, IAdService? ads = null, bool online = true)
    {
        (Platform, Ads, Online) = (platform, ads, online);
        Start(saved);
    }

    public FixedClock Clock { get; } = new(new DateTime(2026, 12, 24, 18, 45, 0));
    public PlatformKind Platform { get; }
    public IAdService? Ads { get; }
    public bool Online { get; set; }
    public HeadlessHost Host { get; private set; } = null!;
    public StorageData Data => StorageData.MainStorageData!;
    public GlobalContent Content => GlobalContent.MainGlobalContent!;

    /// <summary>Opens the screen over whatever is open and lets it start.</summary>
    public T Open<T>(string name) where T : Menu
    {
        var screen = (T)MenuControl.GeneralMenuControl!.ShowMenu(name);
        Host.RunFrame();
        return screen;
    }

    public T? Live<T>() where T : Behaviour => Host.Find<T>();

    public bool IsOpen(string screen) => Host.FindObject(screen) is { activeInHierarchy: true };

    /// <summary>Quits at once and starts the game again on the same folder; returns the data as loaded from the disk.</summary>
    public StorageData QuitAndStartAgain()
    {
        Start(null);
        return Data;
    }

    public IEnumerable<string> Errors => Host.Log.Errors;

    private void Start(Action? saved)
    {
        Host?.Dispose();
        Host = new HeadlessHost(new HostOptions { DataFolder = folder, Platform = Platform }, r =>
        {
            GameContent.Register(r);
            r.SetService<ILocalClock>(Clock);
            r.Service<PlatformState>().ReachabilityOverride = () => Online;
            if (Ads is not null)
                r.SetService(Ads);
        });
        Host.Input.SetScreenSize(1280, 720);
        Host.Runtime.MakeCurrent();
        saved?.Invoke();
        Host.LoadScene(MainMenuScene.Name);
        Host.RunFrames(2);
    }

    public void Dispose()
    {
        Host?.Dispose();
        Directory.Delete(folder, true);
    }
}
