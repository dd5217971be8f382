namespace Emberway.Game.App;

public static partial class Global
{
    /// <summary>Whether the application is at least that version, over as many places as both have.</summary>
    public static bool CompairVersion(string targetVersion)
    {
        var ownVersion = Run.Current.Options.Version;
        var (own, target) = (NumbersOf(ownVersion), NumbersOf(targetVersion));
        if (own is [] || target is [])
        {
            Log.Error(own is [] ? "当前版本号获取错误:" + ownVersion : "目标版本号获取错误" + targetVersion);
            return false;
        }

        return own.Zip(target, (a, b) => a.CompareTo(b)).FirstOrDefault(order => order != 0) >= 0;

        static int[] NumbersOf(string version) =>
            [.. version.Split('.').Select(piece => int.TryParse(piece, out var number) ? number : (int?)null).OfType<int>()];
    }

    /// <param name="errorState">0 for a hit, 1 for an empty list, 2 for an index before it and 3 for one past it.</param>
    public static T SafeGetValue<T>(IReadOnlyList<T> list, int index, out int errorState) where T : new()
    {
        errorState = list.Count == 0 ? 1 : index < 0 ? 2 : index >= list.Count ? 3 : 0;
        if (errorState is 1 or 3)
        {
            Log.Warning(errorState == 1 ? "传入的列表为空!" : "index的索引大于了array的长度，强制获取最后一位");
        }

        return list.Count == 0 ? new T() : list[Math.Clamp(index, 0, list.Count - 1)];
    }

    public static int GetListMaxIdx(List<int> list) => list.IndexOf(list.Max());
}
