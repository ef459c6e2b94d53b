using Golazo.Data;
using Golazo.Engine;

namespace Golazo.Content.Scenes;

/// <summary>Starts a friendly on the saved choices straight away, without the menus.</summary>
internal sealed class QuickMatchStarter : Behaviour
{
    protected internal override void Start()
    {
        var content = GlobalContent.MainGlobalContent!;
        var data = StorageData.MainStorageData!;
        FriendlyMatch.Settle(data, content);
        SceneManager.LoadScene(content.Courts[data.CourtID].SceneName);
    }
}
