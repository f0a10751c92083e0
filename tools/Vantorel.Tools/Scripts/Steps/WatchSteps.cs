/*
 * Collects evidence, frame by frame, of what a match showed and played, and lets a script fail
 * when some of it is missing. Watch stores a new Watcher in the script's Watching note and hooks
 * it to the run's AfterFrame and to two game events. From then on Look raises counters after each
 * frame, and Report turns them into a verdict and a printed account. Watched checks several kinds
 * at once, while Seen plays on until one kind has turned up. Both need an earlier Watch.
 */
using System.Globalization;
using Vantorel.Characters.Players;
using Vantorel.Core.Audio;
using Vantorel.Core.Events;
using Vantorel.Match;
using Vantorel.Match.Pickups;
using Vantorel.Match.Scenery;
using Vantorel.Match.Stage;
using Vantorel.Match.Warnings;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>
/// Watches a match as a player sees and hears it: the ship flown by the pointer, warnings before enemies and bosses
/// come in, drops falling, the screen shaking, sound being rendered, the scenery moving, and a ship that is brought
/// back on the spot whenever it falls.
/// </summary>
public static class WatchSteps
{
    /// <summary>
    /// The words that Watched and Seen accept. Both check against this list before calling Report,
    /// whose last arm answers any other word with the scenery's account, so a kind added here needs
    /// its own arm there.
    /// </summary>
    private static readonly string[] kinds = ["steering", "warnings", "drops", "shake", "sound", "scenery", "revived"];

    /// <summary>Begins watching, from the next frame on, afresh if a watch was already under way.</summary>
    [ScriptStep]
    public static void Watch(Script script)
    {
        var watching = script.Note<Watching>();
        // The old watcher must stop before the new one starts. Otherwise it would go on counting
        // frames, and its mixer would keep the place that the new watcher's mixer needs.
        watching.Current?.Stop(script.Run);
        watching.Current = new();
        watching.Current.Start(script.Run);
    }

    /// <summary>Prints what has been seen and heard since the watch began, and fails unless each of these was.</summary>
    [ScriptStep]
    public static void Watched(Script script, string expected = "steering warnings drops shake sound scenery")
    {
        var watcher =
            script.Note<Watching>().Current ?? throw new ScriptFailure("nothing has been watched: 'watch' comes first");

        // Missing kinds are gathered rather than thrown at once, so that the account of each
        // expected kind is printed before the step fails.
        var missing = new List<string>();
        foreach (var kind in expected.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!kinds.Contains(kind))
                throw new ScriptFailure($"there is no '{kind}' to watch for; there are {string.Join(", ", kinds)}");
            var (seen, account) = watcher.Report(kind);
            Console.WriteLine($"watched {kind}: {account}");
            if (!seen)
                missing.Add(kind);
        }

        if (missing.Count > 0)
            throw new ScriptFailure($"the match showed no {string.Join(", no ", missing)}");
    }

    /// <summary>Plays on until the watch has seen that kind of thing, as a ship being brought back.</summary>
    [ScriptStep]
    public static void Seen(Script script, string kind, float seconds = 60)
    {
        var watcher =
            script.Note<Watching>().Current ?? throw new ScriptFailure("nothing is being watched: 'watch' comes first");
        if (!kinds.Contains(kind))
            throw new ScriptFailure($"there is no '{kind}' to watch for; there are {string.Join(", ", kinds)}");
        // Counts run from the start of the watch, so a kind already seen satisfies this without
        // anything new happening. For "revived", a single frame in the lost state rules success
        // out for the rest of the watch, and the wait then runs to its end.
        if (!script.Run.WaitUntil(() => watcher.Report(kind).Seen, seconds))
            throw new ScriptFailure($"no {kind} in {seconds} s: {watcher.Report(kind).Account}");
    }

    private sealed class Watching
    {
        public Watcher? Current { get; set; }
    }

    /// <summary>
    /// Holds the tallies of one watch. Nothing resets them, so starting afresh means making a new
    /// instance.
    /// </summary>
    private sealed class Watcher
    {
        /// <summary>A frame's worth of sound, and the level below which it counts as silence.</summary>
        private const int SoundFrames = Recording.SampleRate / 60;
        private const float Silence = 1e-3f;
        /// <summary>
        /// The distance that a camera or background must exceed to count as moved, which keeps tiny
        /// rounding differences out of the tallies.
        /// </summary>
        private const float Still = 1e-3f;

        private readonly Vector2[] sound = new Vector2[SoundFrames];
        /// <summary>
        /// The sets and flags here remember what was already showing at the last look, so that
        /// something in sight for many frames is counted once, when it appears.
        /// </summary>
        private readonly HashSet<WarningEffect> litMarkers = [];
        private readonly HashSet<ItemIngameController> fallingPickups = [];
        /// <summary>
        /// The first position seen for each controller, taken as its rest.
        /// </summary>
        private readonly Dictionary<CameraController, Vector2> restingCameras = [];
        private bool bossWarned;
        private Vector2? lastScenery;
        private Vector2 lastPointer;
        private Vector2? lastShip;

        private int frames;
        private int hits;
        private int revives;
        private int lostFrames;
        private int draggedFrames;
        private float flown;
        private int markersLit;
        private int bossWarnings;
        private int pickupsFallen;
        private int shakenFrames;
        private float widestShake;
        private int effectFrames;
        private int loudFrames;
        private float peak;
        private int sceneryFrames;
        private int movingSceneryFrames;

        private readonly Mixer mixer = new();

        public void Start(GameRun run)
        {
            run.AfterFrame += Look;
            EventDispatcher.Instance.AddListener(EventKey.OnPlayerLifeTimeChanged, CountHit);
            EventDispatcher.Instance.AddListener(EventKey.OnPlayerRevived, CountRevive);
            // Takes the mixer's place only if it is free. While another mixer holds it, Listen
            // renders nothing and "sound" gains no loud frames.
            Mixer.Current ??= mixer;
        }

        public void Stop(GameRun run)
        {
            run.AfterFrame -= Look;
            if (EventDispatcher.Initialized)
            {
                EventDispatcher.Instance.RemoveListener(EventKey.OnPlayerLifeTimeChanged, CountHit);
                EventDispatcher.Instance.RemoveListener(EventKey.OnPlayerRevived, CountRevive);
            }
            // Clears only a mixer that this watcher installed, leaving another owner's in place.
            if (Mixer.Current == mixer)
                Mixer.Current = null;
        }

        private void CountHit(object? _) => hits++;

        private void CountRevive(object? _) => revives++;

        /// <summary>
        /// Runs after each frame. The looks share no state with one another, so their order does
        /// not matter.
        /// </summary>
        private void Look()
        {
            frames++;
            if (Game.Optional?.IsState(GameState.Lose) == true)
                lostFrames++;
            FollowShip();
            LookForWarnings();
            LookForDrops();
            LookForShake();
            Listen();
            LookAtScenery();
        }

        /// <summary>
        /// Only reads the tallies, so Seen can poll it freely. Steering and sound each need two
        /// signs: 12 dragged frames with 0.8 units flown do not pass as steering, and effects
        /// marked as playing do not pass as sound unless the mixer also rendered something audible.
        /// </summary>
        public (bool Seen, string Account) Report(string kind) =>
            kind switch
            {
                "steering" => (
                    draggedFrames > 0 && flown > 1,
                    Invariant(
                        $"the game's pointer was dragged on {draggedFrames} frames, and the ship flew {flown:0.0} units"
                    )
                ),
                "warnings" => (
                    markersLit + bossWarnings > 0,
                    $"{markersLit} entry markers lit, {bossWarnings} boss warnings swept across"
                ),
                "drops" => (pickupsFallen > 0, $"{pickupsFallen} pickups fell into the field"),
                "shake" => (
                    shakenFrames > 0,
                    Invariant(
                        $"the camera stood off its rest on {shakenFrames} frames, by up to {widestShake:0.000} units"
                    )
                ),
                "sound" => (
                    effectFrames > 0 && loudFrames > 0,
                    Invariant(
                        $"effects played on {effectFrames} frames; the mixer rendered sound on {loudFrames} of {frames} frames, peaking at {peak:0.000}"
                    )
                ),
                "revived" => (
                    revives > 0 && lostFrames == 0,
                    $"the ship was hit {hits} times and brought back {revives} times; the match stood lost on {lostFrames} frames"
                ),
                _ => (
                    movingSceneryFrames > 0,
                    $"the background scrolled on {movingSceneryFrames} of the {sceneryFrames} frames that showed one"
                ),
            };

        /// <summary>
        /// Takes a FormattableString so that the numbers are still unformatted on arrival and get a
        /// decimal point whatever the machine's culture.
        /// </summary>
        private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

        /// <summary>What the game itself took in from the pointer, and how far the ship went.</summary>
        private void FollowShip()
        {
            if (Pointer.IsDown && Pointer.Position != lastPointer)
                draggedFrames++;
            // Recorded with the pointer up as well, so that travel between two presses is not
            // taken for a drag.
            lastPointer = Pointer.Position;

            var ship = Scenes.Find<PlayerBase>() is { Object.ActiveInHierarchy: true } found
                ? found.Object.Position
                : (Vector2?)null;
            // Distance is added only between two consecutive looks that both found an active ship.
            // With x at 0, 0.4, no ship, 5 and 5.3, the total is 0.7, without the jump across the
            // gap.
            if (ship is { } now && lastShip is { } before)
                flown += Vector2.Distance(now, before);
            lastShip = ship;
        }

        private void LookForWarnings()
        {
            foreach (var marker in Scenes.FindAll<WarningEffect>())
            {
                if (marker.effect.ActiveInHierarchy)
                {
                    // Add returns true only when the marker was not already in the set. A marker
                    // lit for 40 frames counts once, and again if it goes dark and is relit.
                    if (litMarkers.Add(marker))
                        markersLit++;
                }
                else
                    litMarkers.Remove(marker);
            }

            // The clip must have a name as well as match warningBoss, so an empty name never
            // counts as a warning.
            var sweeping =
                Scenes.Find<StatusController>() is { } status
                && status.anim.Object.ActiveInHierarchy
                && status.anim.Current(0)?.Name is { Length: > 0 } clip
                && clip == status.warningBoss;
            if (sweeping && !bossWarned)
                bossWarnings++;
            bossWarned = sweeping;
        }

        private void LookForDrops()
        {
            var view = Camera.Main.View;
            foreach (var pickup in Scenes.FindAll<ItemIngameController>())
            {
                // A pickup that leaves the view or is deactivated is forgotten, so the same object
                // counts again when it comes back into view.
                if (pickup.Object.ActiveInHierarchy && view.Contains(pickup.Object.Position))
                {
                    if (fallingPickups.Add(pickup))
                        pickupsFallen++;
                }
                else
                    fallingPickups.Remove(pickup);
            }
        }

        private void LookForShake()
        {
            if (Scenes.Find<CameraController>() is not { } controller)
                return;

            var at = controller.currentCamera.Object.Position;
            // The first look at a controller stores its position as the rest, which makes that
            // frame's offset zero. Later offsets are measured from there: a camera 0.05 units away
            // counts as shaken and may raise the widest shake to 0.05.
            var rest = restingCameras.TryGetValue(controller, out var known) ? known : restingCameras[controller] = at;
            var off = Vector2.Distance(at, rest);
            if (off <= Still)
                return;
            shakenFrames++;
            widestShake = Math.Max(widestShake, off);
        }

        private void Listen()
        {
            if (
                SoundManager.Optional is { } manager
                && (manager.soundEffect.IsPlaying || manager.playerSound.IsPlaying)
            )
                effectFrames++;

            // Rendered here a frame at a time, as a sound device would ask for it.
            if (Mixer.Current != mixer)
                return;
            mixer.Fill(sound);
            var loudest = 0f;
            // Takes the largest magnitude over both channels, so a sample of (-0.2, 0.05) gives
            // 0.2.
            foreach (var frame in sound)
                loudest = Math.Max(loudest, Math.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
            if (loudest > Silence)
                loudFrames++;
            peak = Math.Max(peak, loudest);
        }

        private void LookAtScenery()
        {
            if (
                Scenes.Find<BackgroundInGameController>()?.CurrentParalax
                is not { Object.ActiveInHierarchy: true } shown
            )
            {
                // Forgetting the last print keeps a background that appears later from being
                // compared with one from before the gap. Its first frame only sets the baseline.
                lastScenery = null;
                return;
            }

            var print = Print(shown.Object);
            sceneryFrames++;
            if (lastScenery is { } last && Vector2.Distance(last, print) > Still)
                movingSceneryFrames++;
            lastScenery = print;
        }

        /// <summary>Where the pieces of the background stand, and how far their pictures have scrolled, summed.</summary>
        private static Vector2 Print(SceneObject top)
        {
            // An object without a sprite renderer adds just its position. A top at (0, 1) with a
            // child at (0, 3) scrolled by (0, 0.5) sums to (0, 4.5); when the scroll reaches 0.6
            // the sum moves by 0.1, which LookAtScenery counts as movement.
            var sum = top.Position + (top.Get<SpriteRenderer>()?.offset ?? default);
            foreach (var child in top.Children)
                sum += Print(child);
            return sum;
        }
    }
}
