/*
 * Checks the player's own key and pad bindings from the controls page through the saved game to
 * the commands in a match. Most tests start the main menu on a temporary folder, open the page as
 * a player would, and read the result from ControlBindings.Current, the page's texts and
 * SavedStore. The bindings belong to the running game and not to a test, so each test reads
 * Current only after its host has started. A saved code of 0 stands for the default, which is why
 * resets and rejected sets are checked against zeros.
 */
using Golazo.Content;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Game.Tests.ui;
using Golazo.Match;
using Golazo.Players;
using Golazo.UI;
using static Golazo.Game.Tests.Players.HumanMatch;

namespace Golazo.Game.Tests.Players;

public sealed class ControlBindingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees the saved game of
    /// another. Hosts are disposed inside the test methods, before Dispose deletes the folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("golazo-bindings-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// The before action runs early enough for values it saves to be read when the bindings are
    /// loaded at start.
    /// </summary>
    private HeadlessHost MainMenu(Action? before = null) => FrontEnd.Start("MainMenu", before, folder: folder);

    // The controls page as the player reaches it: the settings page, then its Controls button.
    private static ControlsMenu OpenControls(HeadlessHost host)
    {
        SettingsMenu.Open();
        // The page and its button are looked up by name, so frames must run after each opening
        // before the next lookup.
        host.RunFrames(2);
        host.FindObject("BtnControls")!.GetComponent<Button>()!.onClick!();
        host.RunFrames(2);
        return host.Find<ControlsMenu>()!;
    }

    /// <summary>
    /// Pick makes the page wait for a key, and the key is pressed only a frame later so that the
    /// waiting page reads it. Nothing here checks that the key was accepted: after a refused one,
    /// WaitingFor is still set.
    /// </summary>
    private static void Bind(HeadlessHost host, ControlsMenu page, ControlAction action, Key key)
    {
        page.Pick(action);
        host.RunFrame();
        host.Input.Press(key);
        host.RunFrame();
    }

    private static string Shown(HeadlessHost host, ControlAction action) => host.FindObject("Key" + action)!.GetComponent<Text>()!.text ?? "";

    [Fact]
    public void A_key_bound_on_the_controls_page_is_saved_and_plays_the_next_match_while_the_old_key_does_nothing()
    {
        // The block ends the first host before the match opens the same folder, so the new keys
        // can reach the match only through the saved game.
        using (var host = MainMenu())
        {
            var page = OpenControls(host);
            Bind(host, page, ControlAction.Pass, Key.K);
            Bind(host, page, ControlAction.Up, Key.W);
            Assert.Equal(("K", "W"), (Shown(host, ControlAction.Pass), Shown(host, ControlAction.Up)));
            page.Back();
            host.RunFrame();
            Assert.Null(host.Find<ControlsMenu>());
        }

        using var m = new HumanMatch(dataFolder: folder);
        m.Game.GiveBallToPlayer(m.Footballer);
        m.Host.Input.Hold(Key.UpArrow);
        m.Host.Input.Press(Key.Z);
        // Z is the default key of Pass. With Pass on K and Up on W, the old keys must raise no
        // command at all.
        Assert.DoesNotContain(true, m.Step());

        m.Host.Input.Release(Key.UpArrow);
        m.Host.Input.Hold(Key.W);
        m.Host.Input.Press(Key.K);
        var commands = m.Step();
        Assert.True(Has(commands, PlayerCommandes.Move) && Has(commands, PlayerCommandes.Pass));
        // The Up action steers toward +z, so W gives exactly this direction.
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, 1f), m.Footballer.MoveDirection);
    }

    [Fact]
    public void A_key_another_action_has_is_swapped_a_key_the_game_keeps_is_refused_and_escape_cancels()
    {
        using var host = MainMenu();
        var page = OpenControls(host);
        var message = host.FindObject("Message")!.GetComponent<Text>()!;

        Bind(host, page, ControlAction.Pass, Key.X);
        var bindings = ControlBindings.Current;
        // Pass was on Z and Shoot on X. Binding Pass to X hands Z to Shoot, so neither action is
        // left without a key and no key serves two.
        Assert.Equal((Key.X, Key.Z), (bindings.KeyOf(ControlAction.Pass), bindings.KeyOf(ControlAction.Shoot)));
        Assert.Equal("Swapped with: Shoot / tackle", message.text);

        Bind(host, page, ControlAction.Sprint, Key.Return);
        // A refused key does not end the wait: Sprint keeps C and the page still listens for
        // another key.
        Assert.Equal((ControlAction.Sprint, Key.C), (page.WaitingFor, bindings.KeyOf(ControlAction.Sprint)));
        Assert.Equal("That key is kept for the game; press another", message.text);

        // The first Escape only ends the wait and leaves the page open; the second, with nothing
        // awaited, closes it.
        host.Input.Press(Key.Escape);
        host.RunFrame();
        Assert.Null(page.WaitingFor);
        Assert.Equal(Key.C, bindings.KeyOf(ControlAction.Sprint));
        Assert.NotNull(host.Find<ControlsMenu>());

        host.Input.Press(Key.Escape);
        host.RunFrame();
        Assert.Null(host.Find<ControlsMenu>());
        // Keys are saved under the action's index, and Pass is number 4.
        Assert.Equal((int)Key.X, SavedStore.GetInt("ControlKey4"));
    }

    [Fact]
    public void A_pad_button_binds_a_button_action_is_refused_for_a_direction_and_where_the_game_keeps_it_and_B_leaves()
    {
        using var host = MainMenu();
        var page = OpenControls(host);
        var bindings = ControlBindings.Current;
        host.Pad.Connected = true;

        page.Pick(ControlAction.Sprint);
        host.RunFrame();
        host.Pad.Tap(PadButton.RightTrigger);
        host.RunFrame();
        Assert.Equal(PadButton.RightTrigger, bindings.PadOf(ControlAction.Sprint));
        Assert.Equal("RT", host.FindObject("PadSprint")!.GetComponent<Text>()!.text);

        // Up is a direction and takes no pad button, and LeftShoulder is kept by the game. Both
        // refusals leave the page waiting, and the second Pick simply moves the wait from Up to
        // Pass.
        foreach (var (action, pad) in new[] { (ControlAction.Up, PadButton.FaceDown), (ControlAction.Pass, PadButton.LeftShoulder) })
        {
            page.Pick(action);
            host.RunFrame();
            host.Pad.Tap(pad);
            host.RunFrame();
            Assert.Equal(action, page.WaitingFor);
        }
        Assert.Equal(PadButton.FaceDown, bindings.PadOf(ControlAction.Pass));

        // Pass is still being waited for, so Escape has to end that first; otherwise the next tap
        // would be taken as a button to bind.
        host.Input.Press(Key.Escape);
        host.RunFrame();
        host.Pad.Tap(PadButton.FaceRight);
        host.RunFrame();
        // B leaves one page only: the controls page is gone and the settings page under it is
        // still there.
        Assert.Equal((false, true), (host.FindObject(ControlsMenu.Name) is not null, host.FindObject(SettingsMenu.Name) is not null));
    }

    [Fact]
    public void Reset_to_defaults_puts_every_key_back_and_the_saved_game_forgets_the_changes()
    {
        using var host = MainMenu();
        var page = OpenControls(host);
        Bind(host, page, ControlAction.Left, Key.A);
        Bind(host, page, ControlAction.ButtonE, Key.Space);

        page.ResetToDefaults();
        host.RunFrame();
        page.Back();
        host.RunFrame();

        Assert.All(ControlBindings.Actions, row => Assert.Equal(row.DefaultKey, ControlBindings.Current.KeyOf(row.Action)));
        Assert.Equal(("Left", "D"), (BindingNames.Of(ControlBindings.Current.KeyOf(ControlAction.Left)), BindingNames.Of(ControlBindings.Current.KeyOf(ControlAction.ButtonE))));
        // The reset must clear the saved codes as well as the bindings in use, or the changes
        // would come back at the next start.
        Assert.All(Enumerable.Range(0, ControlBindings.Actions.Length), i => Assert.Equal(0, SavedStore.GetInt("ControlKey" + i)));
    }

    // Saved codes as another program or an older copy of the game might leave them, and the warning each gives.
    public static TheoryData<string, (string Key, int Value)[], string?> SavedCodes => new()
    {
        { "keys of the player's own", [("ControlKey0", (int)Key.W), ("ControlKey4", (int)Key.K), ("ControlPad2", (int)PadButton.RightTrigger + 1)], null },
        { "an unknown key code", [("ControlKey4", 9999)], "\"ControlKey4\" = 9999 is no key" },
        { "a key the game keeps", [("ControlKey6", (int)Key.Escape)], "\"ControlKey6\" = 11 is no key" },
        { "a key on its own and another action's default", [("ControlKey5", (int)Key.Z)], "the key Z is on both Pass and Shoot" },
        { "two actions on one new key", [("ControlKey1", (int)Key.Q), ("ControlKey8", (int)Key.Q)], "the key Q is on both Down and ButtonE" },
        { "an unknown pad code", [("ControlPad0", 99)], "\"ControlPad0\" = 99 is no pad button" },
        { "two actions on one pad button", [("ControlPad0", (int)PadButton.FaceRight + 1)], "the pad button FaceRight is on both Pass and Shoot" },
    };

    /// <summary>
    /// Keys are saved as their plain code, pad buttons as the code plus 1, so that 0 is free to
    /// mean the default. A clash counts against defaults too: Z saved for Shoot meets Pass's own
    /// default Z.
    /// </summary>
    [Theory]
    [MemberData(nameof(SavedCodes))]
    public void Saved_controls_are_applied_at_start_and_a_bad_set_goes_back_to_the_defaults_with_one_warning(
        string label, (string Key, int Value)[] saved, string? warning)
    {
        using var host = MainMenu(() =>
        {
            foreach (var (key, value) in saved)
                SavedStore.SetInt(key, value);
        });

        var bindings = ControlBindings.Current;
        var data = StorageData.MainStorageData!;
        if (warning is null)
        {
            Assert.True(host.Log.Warnings.Count == 0, $"{label}: {string.Join("; ", host.Log.Warnings)}");
            // These values belong to the one row without a warning; another such row would have to
            // save the same three bindings or bring its own expectations.
            Assert.Equal((Key.W, Key.K, PadButton.RightTrigger),
                (bindings.KeyOf(ControlAction.Up), bindings.KeyOf(ControlAction.Pass), bindings.PadOf(ControlAction.Sprint)));
            return;
        }
        Assert.Contains(warning, Assert.Single(host.Log.Warnings), StringComparison.Ordinal);
        // One bad code discards the whole set, keys and pad buttons alike, so good codes saved
        // beside it are not kept either.
        Assert.All(ControlBindings.Actions, row => Assert.Equal((row.DefaultKey, row.DefaultPad), (bindings.KeyOf(row.Action), bindings.PadOf(row.Action))));
        // The codes held in the storage data are zeroed too, so they agree with the defaults now
        // in use.
        Assert.All(data.ControlKeys.Concat(data.ControlPads), code => Assert.Equal(0, code));
    }

    [Fact]
    public void Escape_on_the_controls_page_over_the_pause_menu_closes_the_page_and_the_match_stays_paused()
    {
        using var match = new Match.MatchHost();
        var game = match.StartPlay();
        match.Host.Input.Press(Key.Escape);
        match.Host.RunFrames(2);
        Assert.True(game.Pause);
        OpenControls(match.Host);

        // Three layers are open here: pause menu, settings page and controls page. One Escape may
        // close only the top one; if the others also acted on the same press, the match would
        // resume behind the player's back.
        match.Host.Input.Press(Key.Escape);
        match.Host.RunFrames(2);

        Assert.Null(match.Host.Find<ControlsMenu>());
        Assert.Equal((true, true, true), (game.Pause, match.IsOpen("PauseMenu"), match.IsOpen(SettingsMenu.Name)));
    }
}
