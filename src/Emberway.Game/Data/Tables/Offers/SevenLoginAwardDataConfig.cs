namespace Emberway.Game.Data;

/// <summary>The gift of a login day, in the first week and in later ones.</summary>
public sealed record SevenLoginAwardConfig
{
    public int day { get; init; }
    public string firstAward { get; init; } = "";
    public string normalAward { get; init; } = "";
}

public sealed class SevenLoginAwardDataConfig : ConfigData<SevenLoginAwardDataConfig>
{
    private readonly List<SevenLoginAwardConfig> _rows = [];

    public static List<SevenLoginAwardConfig> SevenLoginAwardConfigList => Table._rows;

    public override void Clear() => _rows.Clear();

    protected override void StartLoadConfig() =>
        LoadRows<SevenLoginAwardConfig>("sevenLoginAwardDataConfig", _rows.Add);
}
