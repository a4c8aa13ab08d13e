namespace Hollowtown.Game.Online;

/// <summary>The analytics operations that the progress record and its rules report to.</summary>
public interface IProgressAnalytics
{
    /// <summary>Drops the batch of currency spending not yet sent.</summary>
    void ClearData();

    /// <summary>Sends the batch of currency spent since the last save and clears it.</summary>
    void SendAnalytics();

    void RefillPlayTimePoints(int level);

    void TrainingClaim(string category, int lvl);

    void FirstDeath(int level);
}
