/*
 * Stages a launcher with two number fields and four play buttons, and separately a preference
 * probe on a bare scene object, then checks what each leaves in the stored preferences. The
 * launcher's scene choice is observed through the loading event, while the probe is made to save,
 * forget and load a value.
 */
using Vantorel.Core.Storage;
using Vantorel.Popups.Developer;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Popups;

/// <summary>The launcher and the preference probe of the developers' scenes.</summary>
public class DeveloperSceneTests : UiTest
{
    [Fact]
    public void Each_launch_button_keeps_the_typed_level_and_wave_and_loads_its_scene()
    {
        var launcher = Stage<StartGameTest>(
            """
            StartGameTest: { ipLevel: ipLevel, ipWave: ipWave, btnPlay: btnPlay, btnPlay1: btnPlay1, btnPlay2: btnPlay2, btnPlay3: btnPlay3 }
            children:
              ipLevel: { extends: Kit/TextInput }
              ipWave: { extends: Kit/TextInput }
              btnPlay: { extends: Kit/Buttons/Plain }
              btnPlay1: { extends: Kit/Buttons/Plain }
              btnPlay2: { extends: Kit/Buttons/Plain }
              btnPlay3: { extends: Kit/Buttons/Plain }
            """
        );
        // Both fields hold "0" before anything is typed, so the 7 and 3 found later can only come
        // from the typed text.
        Assert.Equal(("0", "0"), (launcher.ipLevel!.Value, launcher.ipWave!.Value));
        List<int> loaded = [];
        void Note(SceneLoad load) => loaded.Add(load.Index);
        Scenes.Loading += Note;

        launcher.ipLevel.Value = "7";
        launcher.ipWave.Value = "3";
        foreach (var button in new[] { launcher.btnPlay, launcher.btnPlay1, launcher.btnPlay2, launcher.btnPlay3 })
            button!.onClick.Invoke();
        // Unsubscribed before the asserts, so that a failing one cannot leave the handler
        // attached.
        Scenes.Loading -= Note;

        // One entry per button in the order pressed; the first two buttons share scene 2.
        Assert.Equal([2, 2, 3, 4], loaded);
        Assert.Equal((7, 3), (PrefData.CurrentLevelCampain, PrefData.CurrentWaveCampaign));
    }

    [Fact]
    public void The_preference_probe_saves_a_whole_number_and_reads_it_back_every_way()
    {
        var probe = new SceneObject("probe").Add<TestPlayerPref>();
        probe.intValue = 42;
        probe.Save();
        // Wiped so that a 42 seen after loading must have come from storage.
        probe.intValue = 0;

        probe.Load();

        Assert.Equal((42, 0f, ""), (probe.intValue, probe.floatValue, probe.strValue));
        Assert.Equal(42, IStoredPrefs.GetInt("Test"));
    }
}
