using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;
using V.Core;

namespace Dicemoor.Game.Tests.Spin;

/// <summary>The spin wheel inside the whole app: reached from the lobby button and from the result screen's Spin request.</summary>
public sealed class SpinLobbyTests : IDisposable
{
    private readonly StartupDevice device = new();

    public SpinLobbyTests() => device.Settings.SetInt(FTUEManager.CheckpointKey, 7);

    public void Dispose() => device.Dispose();

    private static SpinWheelController Screen => EngineObject.FindObjectOfType<SpinWheelController>()!;

    [Fact]
    public void Lobby_button_opens_the_wheel_a_spin_pays_and_back_closes_it()
    {
        using var run = device.Launch();
        run.RunUntilStarted();
        run.Host.RunFrames(5);
        var button = EngineObject.FindObjectOfType<SpinWheelNotif>()!.GameObject;
        run.Input.Tap(button.GetComponent<RectTransform>()!.ScreenCenter);
        run.Host.RunFrames(3);
        Assert.True(Screen.IsShowing);
        Assert.Same(Screen, UIPanelManager.Instance.TopPanel);
        // A fresh player holds the default spins and is shown the intro lesson first.
        Assert.Equal(25, GameConstants.MySpins);
        Assert.True(Screen.SpinDialogue!.IsShowing);
        Screen.SpinDialogue.OnOk();

        int hammers = Orlan.WalletSystem.Wallet.Instance.GetEventCurrency();
        run.Input.Tap(Screen.spinBtn!.GetComponent<RectTransform>()!.ScreenCenter);
        run.Host.RunFrames(3);
        Assert.True(Screen.isAlreadySpinning);
        Assert.Equal(24, GameConstants.MySpins);
        Screen.HideSpinScreen();
        Assert.True(Screen.IsShowing); // refused mid-spin

        run.Host.Advance(8);
        Assert.False(Screen.isAlreadySpinning);
        // The first bag plays its rows in order: the first row pays 100 hammers.
        Assert.Equal(hammers + 100, Orlan.WalletSystem.Wallet.Instance.GetEventCurrency());
        Assert.True(File.Exists(Path.Combine(device.Folder, "Saved.txt")));

        EventManager.Raise(new LoadHomeEvent(false));
        Assert.False(Screen.IsShowing);
    }

    [Fact]
    public void Result_screen_spin_request_opens_the_wheel_in_the_next_lobby()
    {
        using var run = device.Launch();
        run.RunUntilStarted();
        UIPanelManager.Instance.goDirectlyToSpin = true;
        EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.MainUI));
        run.Host.Advance(3);
        Assert.True(Screen.IsShowing);
        Assert.False(UIPanelManager.Instance.goDirectlyToSpin);
    }
}
