using System.Xml.Linq;

namespace Emberway.Engine.Rigs;

/// <param name="Parent">The index of the part it hangs on; the root has -1.</param>
/// <param name="RestAlpha">0 for a part that only an animation shows.</param>
internal sealed record RigPart(string Id, Vector2 Pivot, int Parent, bool Additive, float RestAlpha);

/// <summary>
/// A cut-out drawing and its animations. Each top-level group is a part, described by data-pivot, data-parent,
/// data-blend="add" and data-alpha; the root's data-pivot is what the whole rig turns about.
/// </summary>
public sealed class RigData : IAsset<RigData>
{
    private const string RootId = "root";

    private readonly Lazy<Task<Picture?[]>> _pictures;

    private RigData(AssetLibrary library, string name, Derivation derivation)
    {
        Name = name;
        var svg = XElement.Load(Path.Combine(library.Folder, derivation.Source + ".svg"));
        var box = SvgSource.Numbers((string)svg.Attribute("viewBox")!);
        View = new Rect(box[0], box[1], box[2], box[3]);

        var kept = derivation.Only?.Split(',');
        var groups = svg.Elements()
            .Where(group => group.Name.LocalName == "g" && IdOf(group) is { } id && (kept?.Contains(id) ?? true))
            .ToList();
        List<string> ids = [RootId, .. groups.Select(group => IdOf(group)!)];
        Parts = [new RigPart(RootId, PivotOf(svg), -1, false, 1), .. groups.Select(group => ReadPart(group, ids))];

        var motion = (derivation.Motion ?? (string?)svg.Attribute("data-motion") ?? derivation.Source) + ".anim";
        Animations = RigAnimation.ReadAll(motion, library.ReadText(motion) ?? "", ids);
        _pictures = new(() => library.Rasters.Workers.StartNew(() =>
        {
            // Trimming a part parses its text; the drawing that all of them come from is read and parsed once.
            var partOf = SvgSource.PartsOf(Path.Combine(library.Folder, derivation.Source + ".svg"), derivation);
            return ids
                .Select(id => id == RootId ? null : new Picture(library, $"{name}#{id}", derivation with { Only = id }, _ => partOf(id)).Trimmed())
                .ToArray();
        }));
    }

    public string Name { get; }
    public IReadOnlyList<RigAnimation> Animations { get; }

    /// <summary>The drawing's frame, in its own units with y down.</summary>
    public Rect View { get; }

    public Vector2 Size => View.Size;

    /// <summary>The root, then the parts in paint order.</summary>
    internal RigPart[] Parts { get; }

    /// <summary>Each part cut to its own bounds; null for one that paints nothing. Asking starts the measuring.</summary>
    internal Task<Picture?[]> Pictures => _pictures.Value;

    public static RigData? Read(AssetLibrary library, string name) =>
        library.FindDrawing(name) is { } derivation ? new RigData(library, name, derivation) : null;

    public RigAnimation? FindAnimation(string name) => Animations.FirstOrDefault(animation => animation.Name == name);

    /// <summary>Prepares the parts off the frame's thread, so that the rig is there when first shown.</summary>
    public Task Warm(float pixelsPerUnit = 1) =>
        Task.Run(async () => await Task.WhenAll((await Pictures).OfType<Picture>().Select(picture => picture.Warm(pixelsPerUnit))));

    private static string? IdOf(XElement group) => (string?)group.Attribute("id");

    private RigPart ReadPart(XElement group, List<string> ids) => new(
        IdOf(group)!,
        PivotOf(group),
        Math.Max(0, ids.IndexOf((string?)group.Attribute("data-parent") ?? RootId)),
        (string?)group.Attribute("data-blend") == "add",
        (float?)group.Attribute("data-alpha") ?? 1);

    private Vector2 PivotOf(XElement element) =>
        SvgSource.Numbers((string?)element.Attribute("data-pivot") ?? "") is [var x, var y] ? new Vector2(x, y) : View.Center;
}
