using Vantorel.Match.Drops;
using Vantorel.Match.Pickups;

namespace Vantorel.Match.Tutorials;

/// <summary>Guides the first match: it makes chosen kills drop pickups, and slows the game to explain things.</summary>
public sealed class TutorialController : SingletonBind<TutorialController>
{
    /// <summary>One for each wave before the boss.</summary>
    public Wave[] dropWave = [];
    public TutorialStep[] tutorialSteps = [];
    public required SceneObject focusContain;
    public required ParticleEmitter highlightEffect;
    public required TutorialCharacter playerCharacter;
    public required TutorialCharacter enemyCharacter;
    public required Image imgHand;
    public required ButtonBase btnTap;

    private TutorialKey lastShown = TutorialKey.None;
    private TutorialStep? current;
    private Action? onStepComplete;
    private float timeStepcountdown;
    private int enemyDeadCout;
    private int waveCount;

    /// <summary>A step is on screen, waiting for its tap, its time or its pickup.</summary>
    public bool IsInStepTutorial => current is not null;

    public TutorialStep? GetStep(TutorialKey key) => Array.Find(tutorialSteps, step => step.key == key);

    /// <summary>Gives the match back the pace of the step on screen, after a pause has set it running.</summary>
    public void KeepStepPace()
    {
        if (current is { } step)
            TimeScale.SetTimeScale(step.timeScale);
    }

    public void ShowTutorial(TutorialKey key, SceneObject? target = null, Action? onComplete = null)
    {
        if (key <= lastShown || GetStep(key) is not { } step)
            return;

        (lastShown, current, onStepComplete, timeStepcountdown) = (key, step, onComplete, step.showDuration);
        TimeScale.SetTimeScale(step.timeScale);

        var (speaker, listener) = step.isPlayer ? (playerCharacter, enemyCharacter) : (enemyCharacter, playerCharacter);
        listener.SetActive(false);
        speaker.Show();
        speaker.SetCharacter(step.skeletalData);
        speaker.SetDialogContent(Phrase.Key("Tutorial/" + step.text));

        Highlight(target);
        imgHand.Object.Active = step.useHand;
        btnTap.Object.Active = true;
    }

    public void EndStepTutorial()
    {
        if (current is not { key: var key })
            return;

        current = null;
        btnTap.Object.Active = imgHand.Object.Active = false;
        playerCharacter.Hide();
        enemyCharacter.Hide();
        Highlight(null);
        TimeScale.SetTimeScale(1);
        onStepComplete?.Invoke();

        if (key is >= TutorialKey.Boss1 and < TutorialKey.Boss4)
            StartRoutine(ShowWhenDue(key + 1));
    }

    protected override void OnEnabled()
    {
        if (Game.Optional is not { IsInTutorial: true })
            return;

        var bus = EventDispatcher.Instance;
        bus.AddListener(EventKey.ENEMYDEAD, OnEnemyDead);
        bus.AddListener(EventKey.END_WAVE, OnWaveEnd);
        bus.AddListener(EventKey.OnDropItemDestroy, EndStepTutorial);
        btnTap.AddListener(EndStepTutorial);
    }

    protected override void OnDisabled()
    {
        var bus = EventDispatcher.Instance;
        bus.RemoveListener(EventKey.ENEMYDEAD, OnEnemyDead);
        bus.RemoveListener(EventKey.END_WAVE, OnWaveEnd);
        bus.RemoveListener(EventKey.OnDropItemDestroy, EndStepTutorial);
    }

    protected override void Update()
    {
        // A step that ran out behind the pause popup would set the match going.
        if (current is not { showDuration: >= 0 } || PopupHUD.Optional?.GetFrameOnTop() is not null)
            return;

        if (timeStepcountdown < 0)
            EndStepTutorial();
        else
            timeStepcountdown -= Time.RealDelta;
    }

    private static bool IsOnField(SceneObject drop) => drop.Exists() && drop.ActiveInHierarchy;

    private void Highlight(SceneObject? target)
    {
        var follower = focusContain.GetOrAdd<AutoFollow>();
        if (target.Exists())
        {
            follower.StartFollowing(target);
            highlightEffect.Play();
        }
        else
        {
            follower.StopFollowing();
            highlightEffect.Stop(clear: true);
        }
    }

    private void OnEnemyDead(object? value)
    {
        if (waveCount >= dropWave.Length || value is not Component enemy)
            return;

        foreach (var drop in dropWave[waveCount].dropItems.Where(drop => drop.spawnPosition == enemyDeadCout))
            StartRoutine(
                ShowWhenDue(drop.key, DropItemManager.Instance.ForceDropItem(drop.item, enemy.Object.Position))
            );
        enemyDeadCout++;
    }

    private void OnWaveEnd()
    {
        enemyDeadCout = 0;
        if (++waveCount == dropWave.Length)
            StartRoutine(ShowWhenDue(TutorialKey.Boss1));
    }

    /// <summary>A pickup is explained once it has sunk to the middle of the field, unless it is gone by then.</summary>
    private IEnumerable<Wait> ShowWhenDue(TutorialKey key, SceneObject? drop = null)
    {
        if (GetStep(key) is { delayShow: > 0 } step)
            yield return Wait.Seconds(step.delayShow);

        while (drop is not null && IsOnField(drop) && drop.Position.Y > 0)
            yield return Wait.Frame;

        // Once the match is won or left, nothing may stop the clock again.
        if (Game.Instance.IsState(GameState.Playing) && (drop is null || IsOnField(drop)))
            ShowTutorial(key, drop);
    }

    public sealed class TutorialStep
    {
        public TutorialKey key;

        /// <summary>The name of its line among the tutorial's texts.</summary>
        public string text = "";

        /// <summary>The player's side speaks, not the enemy.</summary>
        public bool isPlayer;
        public RigData? skeletalData;
        public float timeScale = 1;
        public float delayShow;

        /// <summary>In real seconds. Without one, the step waits for a click or for a pickup to go.</summary>
        public float showDuration = -1;
        public bool useHand;
    }

    public sealed class Wave
    {
        public DropItemInWave[] dropItems = [];
    }

    public sealed class DropItemInWave
    {
        public required ItemIngameController item;

        /// <summary>The number of kills in the wave before the one that drops it.</summary>
        public int spawnPosition;

        /// <summary>The step that explains it.</summary>
        public TutorialKey key = TutorialKey.None;
    }
}
