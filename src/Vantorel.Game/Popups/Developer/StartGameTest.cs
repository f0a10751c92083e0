using System.Globalization;

namespace Vantorel.Popups.Developer;

/// <summary>Starts a campaign level at a chosen wave, in the game scene or in one of the test scenes.</summary>
public sealed class StartGameTest : Component
{
    public TextInput? ipLevel;
    public TextInput? ipWave;
    public ButtonBase? btnPlay;
    public ButtonBase? btnPlay1;
    public ButtonBase? btnPlay2;
    public ButtonBase? btnPlay3;

    /// <summary>The typed level and wave are kept, and the scene of that index is loaded at once.</summary>
    public void Play(int sceneIndex)
    {
        if (TryRead(ipLevel, out var level))
            PrefData.CurrentLevelCampain = level;
        if (TryRead(ipWave, out var wave))
            PrefData.CurrentWaveCampaign = wave;
        Scenes.Load(sceneIndex);
    }

    protected override void OnStarted()
    {
        ipLevel?.Value = PrefData.CurrentLevelCampain.ToString(CultureInfo.InvariantCulture);
        ipWave?.Value = PrefData.CurrentWaveCampaign.ToString(CultureInfo.InvariantCulture);
        btnPlay?.AddListener(() => Play(SceneDefined.ByIndex.GamePlay));
        btnPlay1?.AddListener(() => Play(SceneDefined.ByIndex.GamePlay));
        btnPlay2?.AddListener(() => Play(SceneDefined.ByIndex.TestLevel));
        btnPlay3?.AddListener(() => Play(SceneDefined.ByIndex.TestAuth));
    }

    private static bool TryRead(TextInput? field, out int value)
    {
        value = 0;
        return field is not null && int.TryParse(field.Value, CultureInfo.InvariantCulture, out value);
    }
}
