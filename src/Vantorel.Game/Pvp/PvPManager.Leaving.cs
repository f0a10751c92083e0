/*
 * Ends or interrupts a duel and brings the player back to a usable screen. OnDisconnected picks
 * the reaction by the local status, then clears the opponent and the status. GoToHomeScene leaves
 * the room first and loads the home scene when the notice is closed. The waits of the other steps
 * share countdownRoutine, so starting one replaces whichever was running.
 */
using Vantorel.Frontend;
using Vantorel.Frontend.Home;
using Vantorel.Pvp.Screens;

namespace Vantorel.Pvp;

/// <summary>
/// A lost connection, the way home with a notice, the loading cover and the countdowns between the steps.
/// </summary>
public partial class PvPManager
{
    private const string LeftRoomMessage = "PvP/pvp_one_player_left_room";
    private const string NoInternetMessage = "PvP/txt_no_internet";
    private const string DisconnectedMessage = "PvP/popup_disconnected";

    private Routine? countdownRoutine;

    private void OnDisconnected()
    {
        HideLoading();
        // Read once, before the steps below can change it.
        var status = LocalStatus;
        Logs.Log("Disconnected while " + status);
        switch (status)
        {
            case PvPStatus.PreJoinBetRoom or PvPStatus.PreJoinMatchRoom:
                ShowDisconnected();
                break;
            case PvPStatus.InBetRoom:
                StopMatching();
                ShowDisconnected();
                break;
            // Comes before the scene checks, since no notice is shown during a load. CanStartGame
            // sends the player home afterwards if the connection is not ready.
            case PvPStatus.InMatchRoom when SceneLoader.Optional is { IsLoading: true }:
                break;
            case PvPStatus.InMatchRoom when SceneDefined.CurrentIndex == SceneDefined.ByIndex.Home:
                StopCountdown();
                ShowDisconnected();
                break;
            case PvPStatus.InMatchRoom when SceneDefined.CurrentIndex == SceneDefined.ByIndex.GamePlay:
                GoToHomeScene(DisconnectedMessage);
                break;
            case PvPStatus.PreBattle:
                GoToHomeScene(DisconnectedMessage);
                break;
            case PvPStatus.InBattle:
                FinishGame(false, PvPEnd.ConnectionLost);
                break;
            case PvPStatus.PreRematch:
                ShowNoti(DisconnectedMessage, HidePregame);
                break;
        }

        // Has to follow the switch: FinishGame still reads the status and hands Opponent to the
        // match record.
        ResetState();
        // Nothing is dispatched while a scene loads, nor when there is no loader.
        if (SceneLoader.Optional is { IsLoading: false })
            Bus.Dispatch(EventKey.OnPVPDisconnected);
    }

    private void ShowDisconnected() =>
        ShowNoti(
            DisconnectedMessage,
            () =>
            {
                ResetState();
                HidePregame();
            }
        );

    private static void HidePregame()
    {
        if (HomeHUD.Optional is { } home)
            home.Hide(home.GetActiveFrame<PvPPregame1vs1>());
    }

    private void ResetState()
    {
        ForgetOpponent();
        Local.ResetStatus();
    }

    private void GoToHomeScene(string message)
    {
        // Also stops the search and any countdown, so neither can act while the notice is open.
        LeaveAllRoom();
        ShowNoti(
            message,
            () =>
                SceneLoader.Instance.LoadSceneAsyn(
                    SceneDefined.ByIndex.Home,
                    onFadeOut: PvPGameOver.OpenPvPScreens,
                    loadingContent: SceneLoader.LoadingText
                )
        );
    }

    private static void ShowNoti(string message, Action? callback)
    {
        // Without a popup layer the callback is dropped along with the message, so whatever waits
        // for the close does not run.
        if (PopupHUD.Optional is null)
            return;

        Messages.Failure(message).OnClose(callback);
    }

    private static void ShowLoading() => LoadingHUD.Optional?.Show<LoadingPopup>();

    /// <summary>
    /// The cover comes down at each step that ends a wait (the lobby, a room joined, left or refused, the match room, a
    /// lost connection), and most find it down already, since the lobby ends the wait of the connection.
    /// </summary>
    private static void HideLoading()
    {
        if (LoadingHUD.Optional is { } layer && layer.ContainsActiveFrame<LoadingPopup>())
            layer.Hide<LoadingPopup>();
    }

    /// <summary>One countdown at a time: it reports the seconds left, down to 0, then ends.</summary>
    private void StartCountdown(int duration, Action<int>? onUpdated, Action? onCompleted)
    {
        StopCountdown();
        countdownRoutine = StartRoutine(Countdown(duration, onUpdated, onCompleted));
    }

    private void StopCountdown()
    {
        // A stopped countdown does not reach its onCompleted, so callers can cancel a step by
        // stopping its wait.
        countdownRoutine?.Stop();
        countdownRoutine = null;
    }

    private static IEnumerable<Wait> Countdown(int duration, Action<int>? onUpdated, Action? onCompleted)
    {
        // A duration of 3 reports 3, 2, 1 and 0 over three seconds, and completes in the same step
        // as the 0. A duration of 0 reports once and completes without waiting.
        for (var left = duration; left >= 0; left--)
        {
            onUpdated?.Invoke(left);
            if (left > 0)
                yield return Wait.Seconds(1);
        }

        onCompleted?.Invoke();
    }
}
