namespace Endurra.Game.Save.Seams;

/// <summary>The worn-outfit dashboard: the one way to wear a piece; each wear saves.</summary>
public interface IOutfitDashboard
{
    void wearOutFitLogic(string key);

    /// <summary>Copies the saved hair colour into the worn record and labels the hair slot.</summary>
    void doSpecialHair();
}
