/*
 * Feeds deliberately broken content to the rules of the content check and compares the breaches
 * they report. A test first writes YAML into Content, in place of or next to what the base class
 * provides, and then calls Breaches, which restarts the game on it and runs one rule over the
 * loaded assets. Some tests compare the full list, so an extra breach fails them too; others look
 * only for the lines they care about.
 */
using Vantorel.Tools.Check;
using Vantorel.Tools.Check.Economy;
using Vantorel.Tools.Check.Modes;
using Vantorel.Tools.Check.Shop;

namespace Vantorel.Tests.Check;

/// <summary>The content check stops what would hang the game or lose an item without a word.</summary>
public class ContentRuleTests : GameTest
{
    [Fact]
    public void An_unknown_id_and_chests_that_hold_each_other_are_reported()
    {
        // Outer gives Inner and Inner gives Outer, so opening either would never end. Inner also
        // gives 9999, an id that no item has.
        Content["Items/Broken.yaml"] = """
            !Table
            Outer: !ItemChest { id: 1098, groups: [{ rewards: [[[1099, 1], 1]] }] }
            Inner: !ItemChest { id: 1099, groups: [{ rewards: [[[1098, 1], 0.5], [[9999, 3], 0.5]] }] }
            """;

        var breaches = Breaches(new ChestRule(), Chests).Concat(Breaches(new StackRule(), Chests)).ToList();

        // The loop is reported once for each of its two chests.
        Assert.Equal(2, breaches.Count(line => line.EndsWith("it contains itself", StringComparison.Ordinal)));
        Assert.Contains("Items/Broken/Inner: there is no item 9999", breaches);
    }

    [Fact]
    public void An_endless_stage_outside_the_campaign_or_with_bosses_out_of_order_is_reported()
    {
        // The first stage leaves the 120 levels of the campaign. The second has its bosses at
        // waves 10 and 5, out of order and with none at wave 20, and asks for 20 waves from levels
        // that lend 7.
        Content["Data/EndlessModeData.yaml"] = """
            !EndlessData
            endlessStages:
              - { minLevel: 1, maxLevel: 9999, numberEndlessWave: 10 }
              - minLevel: 1
                maxLevel: 2
                numberEndlessWave: 20
                endlessBossWaveInfors:
                  - { spawnWaveNumber: 10, waveData: {} }
                  - { spawnWaveNumber: 5, waveData: {} }
            """;

        var breaches = Breaches(new EndlessStageRule());

        Assert.Equal(
            [
                "Data/EndlessModeData: stage 1: its levels 1 to 9999 must lie within 1 to 120, and begin below 120",
                "Data/EndlessModeData: stage 2: its bosses must stand in ascending waves, the last at wave 20",
                "Data/EndlessModeData: stage 2: it needs more than the 7 waves that its levels lend",
            ],
            breaches
        );
    }

    [Fact]
    public void An_endless_stage_over_a_level_too_short_for_two_different_waves_is_reported()
    {
        // Level 1 has five waves and then a boss, while level 2 has seven without one, so only
        // level 1 is too short. The boss at wave 3 of 3 keeps the other demands on the stage
        // satisfied.
        Content["Data/LevelCollection.yaml"] = """
            !LevelCollection
            levels:
              - waveDatas: [{}, {}, {}, {}, {}, { type: Boss }]
              - waveDatas: [{}, {}, {}, {}, {}, {}, {}]
            """;
        Content["Data/EndlessModeData.yaml"] = """
            !EndlessData
            endlessStages:
              - { minLevel: 1, maxLevel: 2, numberEndlessWave: 3, endlessBossWaveInfors: [{ spawnWaveNumber: 3, waveData: {} }] }
            """;

        Assert.Equal(
            ["Data/EndlessModeData: stage 1: level 1 has 5 waves before its boss; fewer than 6 never draws two"],
            Breaches(new EndlessStageRule())
        );
    }

    [Fact]
    public void A_difficulty_that_needs_more_stars_than_can_be_earned_before_it_is_reported()
    {
        // Five stars can be earned before the second level's third difficulty, which asks for six.
        Content["Data/LevelCollection.yaml"] = """
            !LevelCollection
            levels:
              - difficultData: [{ statRequire: 0 }, { statRequire: 1 }, { statRequire: 2 }]
              - difficultData: [{ statRequire: 0 }, { statRequire: 4 }, { statRequire: 6 }]
            """;

        // The five are the three difficulties of level 1 and the first two of level 2, at one star
        // each. The requirement of 4 passes, since 3 + 1 can be earned before it.
        Assert.Equal(
            ["Data/LevelCollection: level 2 difficulty 3 needs 6 stars, but only 5 can be earned without it"],
            Breaches(new StarRequirementRule())
        );
    }

    [Fact]
    public void A_duel_with_too_many_boss_waves_or_levels_beyond_the_campaign_is_reported()
    {
        Content["Data/PvpLevelData.yaml"] = """
            !PvpLevelData
            maxLevelPvp: 60
            pvpLevelRanges:
              - { combatPowerRange: [0, 2147483647], startWave: [110, 112], incRatio: [1, 1] }
            """;

        // One range breaks several demands at once. Each is looked for by itself, so further
        // breaches wouldn't fail this test.
        var breaches = Breaches(new PvpLevelRule());

        Assert.Contains(breaches, line => line.Contains("the draw of an unused one", StringComparison.Ordinal));
        Assert.Contains(breaches, line => line.Contains("special bosses", StringComparison.Ordinal));
        Assert.Contains("Data/PvpLevelData: range 1 draws level 121, which the campaign does not have", breaches);
    }

    /// <summary>
    /// The characters = and | are the ones the rule refuses in a product id; an underscore is
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData("gems=1", true)]
    [InlineData("gems|1", true)]
    [InlineData("gems_1", false)]
    public void A_product_id_that_the_save_would_cut_apart_is_reported(string productId, bool reported)
    {
        // With two dollar signs only double braces insert a value, so the single braces of the
        // YAML stay as they are.
        Content["Items/Broken.yaml"] = $$"""
            !Table
            Pack: !Pack { id: 399, productId: "{{productId}}" }
            """;

        Assert.Equal(reported, Breaches(new SavedNameRule(), "Items/Broken/Pack").Any());
    }

    [Fact]
    public void A_hub_asset_left_at_its_minimal_form_is_reported()
    {
        Content["Data/QuestData.yaml"] = "!QuestData {}";

        var breaches = Breaches(new ResourceHubRule());

        Assert.Contains(breaches, line => line.StartsWith("Data/QuestData: ", StringComparison.Ordinal));
        // The inventory is left as the base class provides it, which shows that the rule doesn't
        // report each hub asset.
        Assert.DoesNotContain(breaches, line => line.StartsWith("Data/PlayerInventory", StringComparison.Ordinal));
    }

    [Fact]
    public void A_translation_that_drops_a_text_or_a_blank_or_adds_a_text_is_reported()
    {
        Content["Texts/Languages.yaml"] = """
            !LanguageList
            languages: [{ name: English, code: en }, { name: Spanish, code: es }]
            """;
        // The Spanish table breaks three demands: title_level has lost its {0}, title_ok is
        // missing and title_spare has no English counterpart. The wave text keeps its blank and
        // its tag and must pass. Keys have to match letter for letter, so keep their spelling.
        Content["Texts/es/Generic.yaml"] = """
            !TextTable
            title_level: Nivel
            tilte_wave_color: Oleada <color=accent>{0}</color>
            title_spare: Sobra
            """;

        var breaches = Breaches(new TranslationRule());

        Assert.Contains("Texts/es: 'Generic/title_level' must keep {0}", breaches);
        Assert.Contains("Texts/es: there is no text 'Generic/title_ok'", breaches);
        Assert.Contains("Texts/es: 'Generic/title_spare' is not a text of English", breaches);
        Assert.DoesNotContain(breaches, line => line.Contains("tilte_wave_color", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cloud_that_stands_still_or_drifts_right_is_reported()
    {
        // The clouds start at 300. One has no speed, one has its left end at 400, to the right of
        // its start, and the last can drift from 300 down to -100.
        Content["Broken/Clouds.yaml"] = """
            children:
              still: { Rect: { at: [300, 0] }, CloudMove: { myTransform: ., leftEndPosition: -100, speed: 0 } }
              right: { Rect: { at: [300, 0] }, CloudMove: { myTransform: ., leftEndPosition: 400, speed: 50 } }
              fine: { Rect: { at: [300, 0] }, CloudMove: { myTransform: ., leftEndPosition: -100, speed: 50 } }
            """;

        var breaches = Breaches(new CloudRule(), "Broken/Clouds");

        Assert.Equal(2, breaches.Count(line => line.StartsWith("Broken/Clouds: ", StringComparison.Ordinal)));
        Assert.DoesNotContain(breaches, line => line.Contains("fine", StringComparison.Ordinal));
    }

    /// <summary>
    /// Entries of a table are loaded by the table's path followed by their own name.
    /// </summary>
    private static readonly string[] Chests = ["Items/Broken/Outer", "Items/Broken/Inner"];

    /// <summary>
    /// Set Content before calling this, because the restart comes first. A rule sees only loaded
    /// assets, so anything the game doesn't load by itself must be named in the fixtures.
    /// </summary>
    private List<string> Breaches(IContentRule rule, params string[] fixtures)
    {
        Restart();
        foreach (var path in fixtures)
            Assets.Load<object>(path);
        // The list is filled before returning, so the rule has finished with this world when a
        // second call restarts it.
        return [.. rule.Breaches(new LoadedContent(Assets.Library.Loaded))];
    }
}
