/*
 * Checks that a score text lives for one second and adds its coins to the saved store only as it
 * goes. A small scene is registered with just the objects the text needs, and is looked at shortly
 * before and after that second.
 */
using Golazo.Content;
using Golazo.Data;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Game.Tests.Interface;

public sealed class ScorePointTextTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    public void A_score_text_goes_after_one_second_and_pays_its_coins_into_the_saved_store(int score)
    {
        using var host = new HeadlessHost(new HostOptions(), r => r.Scenes.Register("Coins", () =>
        {
            GlobalContentBuilder.Add();
            new GameObject("StorageData").AddComponent<StorageData>();
            new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            new GameObject("Points").AddComponent<ScorePointText>().Score = score;
        }));
        host.LoadScene("Coins");
        host.RunSeconds(0.9f);
        Assert.NotNull(host.FindObject("Points"));
        // The key must still be missing, which rules out paying at the start.
        Assert.False(SavedStore.HasKey("NewCoin"));

        host.RunSeconds(0.2f);
        Assert.Null(host.FindObject("Points"));
        // The default of -1 tells a stored 0 from a value never written, which matters in the case
        // of no points.
        Assert.Equal(score, SavedStore.GetInt("NewCoin", -1));
    }
}
