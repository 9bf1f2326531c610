using System.Collections.Concurrent;

namespace Razedazid.Game.Battle;

/// <summary>The posed frames of one unit in one team's colour. Like pictures, sheets are shared and outlive a run.</summary>
public sealed class UnitSheet
{
    /// <summary>A unit is drawn this tall, whatever its height in the world.</summary>
    public const float DrawnHeight = 100;

    // Indexed by UnitClip. The attack's count is even, so that one frame shows the very moment of the blow.
    private static readonly int[] FrameCounts = [20, 14, 16, 8];
    private static readonly ConcurrentDictionary<(EUnitId Id, ETeam Team), UnitSheet> Sheets = new();

    /// <summary>How tall a figure seen for the first time under a moving camera is painted at most, in pixels.</summary>
    private const float FirstSightPixels = 160;

    /// <summary>After this many frames, a painting asked for and still missing is asked for again.</summary>
    private const int FramesToPaint = 30;

    // Both sides field the same creatures, and in a crowd their sashes and rings are hidden.
    private static readonly RigFinish EnemyFinish = new(Color.Hex("#cfb2e0"), Palette.Enemy, RimWidth: 3);

    private readonly Picture[][] _frames;
    private readonly bool _advancesLeft;
    private readonly long[][] _paintingAskedInFrame = [.. FrameCounts.Select(count => Enumerable.Repeat(long.MinValue / 2, count).ToArray())];
    private float _preparedScale;

    /// <summary>The colour that a team's sash shows on the screen, after an enemy's shade.</summary>
    public static Color SashColor(ETeam team) => team == ETeam.Player ? Palette.Player : Palette.Enemy * EnemyFinish.Shade;

    private UnitSheet(EUnitId id, ETeam team)
    {
        _advancesLeft = team != ETeam.Player;
        var rig = Rig.Load($"units/{id}", team == ETeam.Player ? Palette.Player : Palette.Enemy);
        var finish = team == ETeam.Player ? null : EnemyFinish;
        var poser = new UnitPoser(AttackStyle.Named(rig.Attribute("data-attack")), flies: rig.Has(Parts.NearWing));
        _frames = [.. FrameCounts.Select((count, clip) => Enumerable.Range(0, count)
            .Select(frame => rig.Bake(poser.Pose(clip, (float)frame / count), finish))
            .ToArray())];
    }

    /// <summary>Safe on any thread. The first call for a unit reads its drawing.</summary>
    public static UnitSheet Of(EUnitId id, ETeam team) =>
        Sheets.GetOrAdd((id, team), static key => new UnitSheet(key.Id, key.Team));

    /// <summary>Safe on any thread. False while the unit's drawing has not been read.</summary>
    public static bool TryGet(EUnitId id, ETeam team, out UnitSheet sheet) => Sheets.TryGetValue((id, team), out sheet!);

    /// <summary>
    /// Bends an attack clip's time so that the drawn blow lands at <paramref name="hitTime"/>; all from 0 to 1.
    /// </summary>
    public static float AttackTime(float time, float hitTime) => time < hitTime
        ? UnitPoser.StrikeTime * time / hitTime
        : float.Lerp(UnitPoser.StrikeTime, 1, hitTime < 1 ? (time - hitTime) / (1 - hitTime) : 0);

    /// <param name="clip">One of <see cref="UnitClip"/>.</param>
    /// <param name="time">From 0 to 1.</param>
    public Picture Frame(int clip, float time)
    {
        var frames = _frames[clip];
        return frames[Math.Clamp((int)(time * frames.Length), 0, frames.Length - 1)];
    }

    /// <summary>
    /// Like <see cref="Frame"/> for <see cref="Sprite.Stamped"/> drawing, but while the frames are still being painted
    /// it gives the nearest earlier one that is ready, from the clip's end when none before it is.
    /// </summary>
    /// <returns>False when no frame of the clip is ready, and the figure is better drawn to scale for now.</returns>
    internal bool TryGetPreparedFrame(int clip, float time, bool flipX, out Picture prepared)
    {
        var frames = _frames[clip];
        var wanted = Math.Clamp((int)(time * frames.Length), 0, frames.Length - 1);
        for (var back = 0; back < frames.Length && _preparedScale > 0; back++)
        {
            prepared = frames[(wanted - back + frames.Length) % frames.Length];
            if (prepared.HasStamp(prepared.Size * _preparedScale, flipX))
            {
                return true;
            }
        }

        prepared = frames[wanted];
        return false;
    }

    /// <summary>
    /// The frame to show when the figure is drawn to scale, as under a moving camera: until the wanted one has been
    /// painted, in the background, the nearest earlier one that has been, so that the frame does not wait for it.
    /// </summary>
    /// <param name="scale">Screen pixels per unit of the frame's size.</param>
    internal Picture MovingFrame(int clip, float time, float scale)
    {
        var frames = _frames[clip];
        var wanted = Math.Clamp((int)(time * frames.Length), 0, frames.Length - 1);
        if (frames[wanted].HasRaster || !(scale > 0))
        {
            return frames[wanted];
        }

        ref var asked = ref _paintingAskedInFrame[clip][wanted];
        if (GameTime.Frame - asked > FramesToPaint)
        {
            asked = GameTime.Frame;
            Preloader.QueueSoon(frames[wanted], scale);
        }

        for (var back = 1; back < frames.Length; back++)
        {
            var frame = frames[(wanted - back + frames.Length) % frames.Length];
            if (frame.HasRaster)
            {
                return frame;
            }
        }

        // Nothing of the clip has been painted. Under a close camera a figure is large, and painting it small is quick.
        frames[wanted].Paint(MathF.Min(scale, FirstSightPixels / frames[wanted].Size.Y));
        return frames[wanted];
    }

    /// <summary>
    /// Paints every frame in the background, unless that has just been done for this many pixels per drawn unit.
    /// </summary>
    internal void Prepare(float scale)
    {
        if (scale != _preparedScale)
        {
            _preparedScale = scale;
            Array.ForEach(_frames, QueueClip);
        }
    }

    /// <summary>
    /// Paints the first frame of every clip in the background, for this many pixels per drawn unit, both to measure
    /// and to scale.
    /// </summary>
    internal void PrepareFirstFrames(float scale)
    {
        foreach (var clip in _frames)
        {
            Preloader.QueueStamp(clip[0], clip[0].Size * scale, _advancesLeft);
            Preloader.QueueSoon(clip[0], scale);
        }
    }

    private void QueueClip(Picture[] clip)
    {
        foreach (var frame in clip)
        {
            Preloader.QueueStamp(frame, frame.Size * _preparedScale, _advancesLeft);
        }
    }
}
