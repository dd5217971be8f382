using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// Which calls a still layer can hold. Two calls whose pixels do not meet give the same picture in either order, so a
/// call that has not changed lately can be drawn first, into the layer, when no call that stays out of the layer and
/// comes before it touches its pixels. The rest are played over the layer in their order, and the frame comes out the
/// same to the last bit as if every call were played.
/// </summary>
internal sealed partial class DrawList
{
    // The boxes of the calls that stay out of the layer so far, and a box around them all.
    private SKRectI[] _outside = new SKRectI[FirstCapacity];
    private int _outsideCount;
    private SKRectI _outsideBounds;

    // Past this many calls that went, a call is taken for a new one; looking further would cost more than it finds.
    private const int FarthestMatch = 32;

    /// <summary>The calls that the layer holds, as they were last matched or chosen.</summary>
    public int InLayer { get; private set; }

    /// <summary>
    /// Finds each call's place in the last frame, where it was the same under the same clips, and counts the frames
    /// before this one in which it was. Calls are matched from either end, and in the middle in order, so that calls
    /// coming, going or changing leave the others matched.
    /// </summary>
    public void Settle()
    {
        var first = 0;
        while (first < Count && first < _lastCount && _calls[first].Key == _last[first].Key)
        {
            first++;
        }

        var end = 0;
        while (end < Count - first && end < _lastCount - first && _calls[Count - 1 - end].Key == _last[_lastCount - 1 - end].Key)
        {
            end++;
        }

        var (next, isInPlace) = (first, Count == _lastCount);
        for (var i = 0; i < Count; i++)
        {
            var was = _calls[i].Was = i < first ? i : i >= Count - end ? i - Count + _lastCount : Follow(i, ref next, _lastCount - end);
            if (was >= 0)
            {
                _last[was].Matched = true;
                isInPlace &= was == i;
            }

            _calls[i].Age = was < 0 ? 0 : Math.Min(_last[was].Age + 1, ushort.MaxValue);
        }

        (IsInPlace, Unchanged) = (isInPlace, first);
    }

    // The next of the last frame's calls, not far ahead, with the same key; the calls skipped over went.
    private int Follow(int call, ref int next, int end)
    {
        for (var was = next; was < end && was < next + FarthestMatch; was++)
        {
            if (_last[was].Key == _calls[call].Key)
            {
                next = was + 1;
                return was;
            }
        }

        return -1;
    }

    /// <summary>
    /// Forgets which calls the layer and the groups held, before a frame is drawn. A frame that is not drawn is the last
    /// one again, and keeps its plan, so that it can still be drawn again as it stands.
    /// </summary>
    public void Unplan()
    {
        for (var i = 0; i < Count; i++)
        {
            (_calls[i].InLayer, _calls[i].Group) = (false, -1);
        }

        (InLayer, GroupCount) = (0, 0);
    }

    /// <summary>Chooses the calls, unchanged for <paramref name="age"/> frames, that a layer would hold now.</summary>
    /// <returns>How many there are, and a fingerprint of them.</returns>
    public (int Count, ulong Print) Hoist(int age)
    {
        var (count, hash) = (0, new Fingerprint());
        _outsideCount = 0;
        for (var i = 0; i < Count; i++)
        {
            ref var call = ref _calls[i];
            call.Hoisted = call.Paints && call.Age >= age && !MeetsOutside(call.Box);
            if (call.Hoisted)
            {
                count++;
                hash.Add(call.Key);
            }
            else if (call.Paints)
            {
                KeepOutside(call.Box);
            }
        }

        return (count, hash.Value);
    }

    /// <summary>
    /// Whether the calls chosen by <see cref="Hoist"/> are those that the layer matched this frame and more: the layer
    /// then grows by drawing only those over what it holds. Matched, the layer holds no call that meets one before it
    /// that it does not hold, so each of its pixels still meets the same calls in the same order, and it comes out as
    /// it would drawn afresh, wherever the new calls lie among its own.
    /// </summary>
    public bool LayerCanGrow()
    {
        var (inLayer, added) = (false, false);
        for (var i = 0; i < Count; i++)
        {
            if (_calls[i].InLayer && !_calls[i].Hoisted)
            {
                return false;
            }

            (inLayer, added) = (inLayer || _calls[i].InLayer, added || _calls[i].Hoisted && !_calls[i].InLayer);
        }

        return inLayer && added;
    }

    /// <summary>
    /// Puts the calls chosen by <see cref="Hoist"/> in the layer, and writes their keys in order, and the pixels that
    /// each touches.
    /// </summary>
    /// <param name="drawOn">Gets the chosen calls that the layer did not hold yet, with every clip.</param>
    public int TakeHoisted(ref ulong[] keys, ref SKRectI[] boxes, SKCanvas? drawOn = null)
    {
        InLayer = 0;
        for (var i = 0; i < Count; i++)
        {
            if (drawOn is not null && (_calls[i].Command.IsClipping || _calls[i].Hoisted && !_calls[i].InLayer))
            {
                Play(drawOn, in _calls[i].Command);
            }

            if (_calls[i].InLayer = _calls[i].Hoisted)
            {
                if (InLayer == keys.Length)
                {
                    Array.Resize(ref keys, keys.Length * 2);
                    Array.Resize(ref boxes, keys.Length);
                }

                (keys[InLayer], boxes[InLayer]) = (_calls[i].Key, _calls[i].Box);
                InLayer++;
            }
        }

        return InLayer;
    }

    /// <summary>
    /// Where the calls chosen by <see cref="Hoist"/> differ from a layer's, given by their keys in order: the pixels of
    /// the layer's calls that are not chosen, and of the chosen calls that are not in the layer. Everywhere else each
    /// pixel meets the same calls in the same order, so the layer already shows there what it would drawn afresh.
    /// </summary>
    /// <param name="boxes">The pixels that each of the layer's calls touches.</param>
    /// <param name="into">Gets the pixels, in boxes that join those that meet.</param>
    /// <returns>How many boxes.</returns>
    public int HoistedDiffer(ReadOnlySpan<ulong> keys, ReadOnlySpan<SKRectI> boxes, Span<SKRectI> into)
    {
        var (next, count) = (0, 0);
        for (var i = 0; i < Count; i++)
        {
            if (!_calls[i].Hoisted)
            {
                continue;
            }

            // Not found, it is new; found, the layer's calls skipped over went.
            var found = keys[next..Math.Min(keys.Length, next + FarthestMatch)].IndexOf(_calls[i].Key);
            count = found < 0 ? Join(into, count, _calls[i].Box) : JoinAll(into, count, boxes[next..(next + found)]);
            next += found + 1;
        }

        return JoinAll(into, count, boxes[next..]);
    }

    private static int JoinAll(Span<SKRectI> parts, int count, ReadOnlySpan<SKRectI> boxes)
    {
        foreach (var box in boxes)
        {
            count = Join(parts, count, box);
        }

        return count;
    }

    /// <summary>
    /// Finds the calls of a layer, given by their keys in order, among this frame's, and tells whether the layer can
    /// stand for them: none of the others that come before one of them may touch its pixels.
    /// </summary>
    public bool Match(ReadOnlySpan<ulong> keys)
    {
        var next = _outsideCount = 0;
        foreach (ref var call in _calls.AsSpan(0, Count))
        {
            if (call.Paints && next < keys.Length && call.Key == keys[next])
            {
                if (MeetsOutside(call.Box))
                {
                    break;
                }

                (call.InLayer, next) = (true, next + 1);
            }
            else if (call.Paints)
            {
                KeepOutside(call.Box);
            }
        }

        if (next < keys.Length)
        {
            Unplan();
            return false;
        }

        InLayer = keys.Length;
        return true;
    }

    /// <summary>Plays the calls that the layer holds, or those that it does not, with every clip.</summary>
    /// <param name="within">Calls that touch nothing in it are left out.</param>
    /// <param name="groups">Lays each group's picture where its first call comes; without, no call is grouped.</param>
    /// <param name="hides">
    /// A call outside the layer that a box cuts cleanly is not drawn where a later one paints opaque (counted in
    /// <see cref="HiddenPixels"/>); the frame comes out the same.
    /// </param>
    public void PlayLayer(SKCanvas canvas, bool inLayer, SKRect? within = null, GroupPictures? groups = null, bool hides = false)
    {
        var area = within is { } box ? SKRectI.Ceiling(box, outwards: true) : canvas.DeviceClipBounds;
        var covers = hides && !inLayer ? FindCovers(area, grouped: groups is not null, MostCovers) : 0;
        for (var i = 0; i < Count; i++)
        {
            ref readonly var call = ref _calls[i];
            var group = groups is null || call.InLayer != inLayer ? -1 : call.Group;
            if (call.Command.IsClipping || call.InLayer == inLayer && group < 0 && (within is not { } part || call.Reach.IntersectsWith(part)))
            {
                PlayAround(canvas, i, area, covers);
            }
            else if (group >= 0 && _groups[group].First == i && (within is null || _groups[group].Bounds.IntersectsWith(area)))
            {
                groups!.Paint(canvas, this, group);
            }
        }
    }

    private bool MeetsOutside(SKRectI box)
    {
        var isNear = _outsideCount > 0 && _outsideBounds.IntersectsWith(box);
        for (var i = 0; isNear && i < _outsideCount; i++)
        {
            if (_outside[i].IntersectsWith(box))
            {
                return true;
            }
        }

        return false;
    }

    private void KeepOutside(SKRectI box)
    {
        if (_outsideCount == _outside.Length)
        {
            Array.Resize(ref _outside, _outsideCount * 2);
        }

        _outsideBounds = _outsideCount == 0 ? box : SKRectI.Union(_outsideBounds, box);
        _outside[_outsideCount++] = box;
    }
}
