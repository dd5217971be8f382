namespace Emberway.Game.Data;

/// <summary>What the save file and the save driver need of a record.</summary>
public interface ISaveRecord
{
    string saveKey { get; }

    /// <summary>The starting goods of a new game are on their way.</summary>
    bool IsSeedPending { get; }

    string ToJson();

    void Save(bool isForce = false);

    void SaveDelay(float delay = 1);

    void ClearSave();

    void ReLoadSave();

    void ReOpenGame();
}
