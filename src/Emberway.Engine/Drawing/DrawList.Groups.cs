using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// Still calls that come after moving ones they meet cannot join the still layer; those that follow each other and lie
/// together are gathered into groups, each drawn once into a picture of its own and laid over the frame in its place.
/// A group is drawn where it lies on the frame, so that every call lands on the very pixels it would, and its picture is
/// laid on whole pixels, so a box drawn again may cut it without changing a pixel.
/// </summary>
internal sealed partial class DrawList
{
    // Fewer calls cost less to draw than their picture would.
    private const int FewestGrouped = 2;

    private CallGroup[] _groups = new CallGroup[8];

    public int GroupCount { get; private set; }

    /// <summary>
    /// Whether each call stands where it stood in the last frame, or took the place of one that went, so that its plan
    /// still fits them.
    /// </summary>
    public bool IsInPlace { get; private set; }

    public ref readonly CallGroup GroupAt(int group) => ref _groups[group];

    /// <summary>Gathers the calls outside the layer that have been the same for <paramref name="age"/> frames.</summary>
    /// <param name="room">The most pixels that all the groups' pictures may hold.</param>
    public void GatherGroups(int age, SKRectI screen, long room)
    {
        GroupCount = 0;
        var (open, hash) = (default(CallGroup), new Fingerprint());
        for (var i = 0; i < Count; i++)
        {
            _calls[i].Group = -1;
            if (_calls[i].InLayer || !_calls[i].Paints)
            {
                continue;
            }

            // Only calls laid over what is under them come out nearly the same when laid together.
            var box = SKRectI.Intersect(_calls[i].Box, screen);
            if (_calls[i].Age < age || box.IsEmpty || _calls[i].Command.Blend != SKBlendMode.SrcOver)
            {
                Close(ref open, hash, ref room);
                continue;
            }

            // The picture is laid under the clips of the group's first call, so all its calls must lie under the same.
            if (open.Calls > 0 && _calls[i].OpenClip == _calls[open.First].OpenClip && LiesWith(open.Bounds, box))
            {
                open = open with { Last = i, Bounds = SKRectI.Union(open.Bounds, box), Calls = open.Calls + 1 };
            }
            else
            {
                Close(ref open, hash, ref room);
                (open, hash) = (new CallGroup(i, i, box, 0, 1), new Fingerprint());
            }

            hash.Add(_calls[i].Key);
            _calls[i].Group = GroupCount;
        }

        Close(ref open, hash, ref room);
    }

    /// <summary>
    /// Adds to the parts every call that is drawn otherwise than in the last frame that was drawn, alone where it was in a
    /// group or in another group: a group's picture blends a shade off from its calls, and the pixels that the last frame
    /// left must be those that this frame would draw. The still layer needs no such care: it comes out the same to the bit.
    /// </summary>
    public int Regrouped(Span<SKRectI> parts, int count)
    {
        for (var i = 0; i < Count; i++)
        {
            _calls[i].Stamp = _calls[i].Group < 0 ? 0 : _groups[_calls[i].Group].Print;
            if (_calls[i].Was >= 0 && _calls[i].Stamp != _last[_calls[i].Was].Stamp)
            {
                count = Gather(parts, count, _calls[i].Box);
            }
        }

        return count;
    }

    /// <summary>The group in whose picture the group's first call was laid in the last frame, by its print; 0 if none.</summary>
    public ulong PrintBefore(int group) => _calls[_groups[group].First].Was is var was and >= 0 ? _last[was].Stamp : 0;

    /// <summary>
    /// For a frame that is not drawn: the last one's calls stand as they were drawn, each in its place, in the layer and
    /// the groups that drew them.
    /// </summary>
    public void KeepPlan()
    {
        for (var i = 0; i < Count; i++)
        {
            ref var call = ref _calls[i];
            (call.InLayer, call.Group) = (_last[i].InLayer, _last[i].Group);
            call.Stamp = call.Was >= 0 ? _last[call.Was].Stamp : 0;
        }
    }

    /// <summary>Plays the group's calls one by one, as if they had not been gathered.</summary>
    public void Ungroup(int group) => Ungroup(_groups[group], group);

    private void Ungroup(in CallGroup calls, int group)
    {
        for (var i = calls.First; i <= calls.Last; i++)
        {
            _calls[i].Group = _calls[i].Group == group ? -1 : _calls[i].Group;
        }
    }

    // A call joins the group that it meets, or one that it lies so near that the picture grows by little more than it.
    private static bool LiesWith(SKRectI bounds, SKRectI box) =>
        bounds.IntersectsWith(box) || AreaOf(SKRectI.Union(bounds, box)) <= AreaOf(bounds) + 1.5 * AreaOf(box);

    private void Close(ref CallGroup group, Fingerprint hash, ref long room)
    {
        if (group.Calls == 0)
        {
            return;
        }

        if (group.Calls >= FewestGrouped && AreaOf(group.Bounds) <= room)
        {
            room -= AreaOf(group.Bounds);
            if (GroupCount == _groups.Length)
            {
                Array.Resize(ref _groups, GroupCount * 2);
            }

            hash.Add(group.Bounds.Left, group.Bounds.Top, group.Bounds.Right, group.Bounds.Bottom);
            _groups[GroupCount++] = group with { Print = hash.Value };
        }
        else
        {
            Ungroup(group, GroupCount);
        }

        group = default;
    }
}

/// <summary>Calls from <see cref="First"/> to <see cref="Last"/> that are drawn as one picture.</summary>
internal readonly record struct CallGroup(int First, int Last, SKRectI Bounds, ulong Print, int Calls);
