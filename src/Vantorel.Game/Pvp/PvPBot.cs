namespace Vantorel.Pvp;

/// <summary>An opponent whose play is simulated. Its reads come from the simulation, whatever was written into it.</summary>
public sealed class PvPBot(PvPPlayer player, IBot curBot) : PvPPlayer(player)
{
    public IBot curBot = curBot;

    public override bool IsBot => true;

    public override int Time => curBot.WaveTimeElapsed;

    public override int Life => curBot.LifeTime;

    public override int Wave => curBot.CurrentWave;

    public override int Ship => curBot.CurrentShip;

    public override int Skin => curBot.CurrentSkin;

    public override void StartBattle()
    {
        base.StartBattle();
        curBot.StartBot();
    }

    public override void FinishBattle()
    {
        base.FinishBattle();
        curBot.FinishBot();
    }
}
