namespace Emberway.Game.Battle;

/// <summary>How a battle of waves ended and, in survival, on which cell it was fought.</summary>
public sealed class SettlementUIData(bool isSuccessful, bool isSurvival, int layerId, int gridIdx, int gridId) : UIContext
{
    public bool IsSuccessful => isSuccessful;
    public bool IsSurvival => isSurvival;
    public int LayerId => layerId;
    public int GridIdx => gridIdx;
    public int GridId => gridId;
}
