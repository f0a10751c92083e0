namespace Vantorel.Pvp.Screens;

/// <summary>One pilot's strip during a duel: name, ship, time, wave and the lives left.</summary>
public sealed class PvPIngameInfo : Component
{
    private static readonly Color Defeated = new(1, 0, 0, 1);

    public TMPElement time = new();
    public TMPElement wave = new();
    public ImageElement icon = new();
    public Image[] life = [];
    public TMPElement namePlayer = new();
    public SceneObject? kingHighlight;

    public SceneObject? KingHighlight => kingHighlight;

    public void ShowData(PvPPlayer? player)
    {
        if (player is null)
        {
            Log.Error("cannnot null player data");
            return;
        }

        SetTime(player.Time);
        SetName(player.Name);
        SetWave(player.Wave);
        SetLife(player.Life);
        SetIcon(player.Ship, player.Skin);
    }

    public void SetTime(int seconds) => time.SetText("PvP/txt_strip_time", true, seconds);

    public void SetName(string? name)
    {
        namePlayer.SetColor(Color.White);
        namePlayer.SetText(name ?? "", localization: false);
    }

    public void SetWave(int value) => wave.SetText("PvP/txt_strip_wave", true, value);

    public void SetLife(int lives)
    {
        if (lives <= 0)
        {
            namePlayer.SetColor(Defeated);
            namePlayer.SetText("PvP/txt_defeated");
        }

        for (var i = 0; i < life.Length; i++)
            life[i].Object.Active = i < lives;
    }

    /// <summary>Any id below the second ship stands for the first one; an id that no ship has keeps the picture.</summary>
    public void SetIcon(int shipId, int skinIndex)
    {
        if (PvPShipIcon.Of(shipId < PvPPlayer.StartShip + 1 ? PvPPlayer.StartShip : shipId, skinIndex) is { } sprite)
            icon.SetSprite(sprite);
    }
}
