using Vantorel.Engine.Content;
using Vantorel.Hud.Pausing;
using Vantorel.Match;
using Vantorel.Protocol;
using Vantorel.Tests.Hud;
using Vantorel.Tests.Services;

namespace Vantorel.Tests.Persistence;

public sealed class SaveListenerTests : HudTest
{
    private const int FirstLoginCoins = 3000;

    [Fact]
    public void A_start_loads_the_profile_gives_the_days_gifts_and_keeps_them_on_this_computer()
    {
        Inventory.Add(new ItemStack(ItemIds.Coin, 500));
        PrefDatas.Save(onlyLocal: true);
        // As the loading screen reads the files before the game's objects are made.
        Restart();
        PrefDatas.LoadUserDataFromLocal();
        BeginAsNewPlayer();

        new SceneObject("managers").Add<SaveLoadListener>();
        Assert.Equal(500 + FirstLoginCoins, Coins);

        // A crash before anything else is saved.
        Restart();
        PrefDatas.LoadUserDataFromLocal();
        SaveLoad.Load();
        Assert.Equal(500 + FirstLoginCoins, Coins);
    }

    [Fact]
    public void Leaving_the_game_keeps_what_was_won_since_the_start_on_this_computer()
    {
        Restart();
        BeginAsNewPlayer();
        new SceneObject("managers").Add<SaveLoadListener>();
        var held = Coins;
        Inventory.Add(new ItemStack(ItemIds.Coin, 700));

        World.NotifyPaused(true);
        Restart();
        PrefDatas.LoadUserDataFromLocal();
        SaveLoad.Load();

        Assert.Equal(held + 700, Coins);
    }

    // A start whose loading stopped half way, here at broken content met while the cards take their first unlocks,
    // leaves the data objects below it as they were before the profile: leaving the game then must not write them over
    // it.
    [Fact]
    public void Leaving_after_a_start_whose_loading_failed_saves_nothing_over_the_profile()
    {
        Inventory.Add(new ItemStack(ItemIds.Coin, 500));
        PrefDatas.Save(onlyLocal: true);
        var saved = File.ReadAllText(LocalData.UserDataPath);
        EventDispatcher.Instance.AddListener(
            EventKey.OnCardOwnerChanged,
            () => throw new ContentException("a card without its levels")
        );

        Assert.Throws<ContentException>(() => new SceneObject("managers").Add<SaveLoadListener>());
        World.Run(1);
        World.NotifyPaused(true);
        World.NotifyQuit();

        Assert.Equal(saved, File.ReadAllText(LocalData.UserDataPath));
    }

    // Coming back to the game finds a match paused under its popup, but a duel runs on: the other player does not wait.
    [Theory]
    [InlineData(ModePlay.Campaign, true)]
    [InlineData(ModePlay.PVP, false)]
    public void Coming_back_pauses_a_match_in_play_but_not_a_duel(ModePlay mode, bool paused)
    {
        Play(mode);
        new SceneObject("managers").Add<SaveLoadListener>();

        World.NotifyPaused(true);
        World.NotifyPaused(false);
        Step();

        Assert.Equal(paused, Popups.GetActiveFrame<PausePopup>() is not null);
        Assert.Equal(paused ? 0 : 1, Time.Scale);
    }

    [Fact]
    public void Closing_the_game_ends_the_loan_of_a_ship_for_the_next_start()
    {
        new SceneObject("managers").Add<SaveLoadListener>();
        var own = PrefData.CurrentShipIndex;
        PrefData.CurrentShipIndex = own + 3; // a ship lent for a try, which the player does not own

        World.NotifyQuit();
        Restart();

        Assert.Equal(own, PrefData.CurrentShipIndex);
    }

    // The saves at a start and on leaving stay on this computer; what reaches the server goes with the game's own
    // moments for it, such as a change of scene.
    [Fact]
    public void The_saves_at_a_start_and_on_leaving_send_nothing_to_the_server()
    {
        using var server = new FakeServer("{}");
        Restart(server.Address);
        BeginAsNewPlayer();
        PrefDatas.Save(onlyLocal: false);
        World.Run(0.5f);
        Assert.Contains(server.Requests, request => request.Path == ApiPaths.SaveData);
        server.Requests.Clear();

        new SceneObject("managers").Add<SaveLoadListener>();
        World.NotifyPaused(true);
        World.NotifyQuit();
        World.Run(0.5f);

        Assert.DoesNotContain(server.Requests, request => request.Path == ApiPaths.SaveData);
    }

    private static int Coins => Inventory.GetItem(ItemIds.Coin).Amount;
}
