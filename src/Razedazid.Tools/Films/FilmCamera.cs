using System.Globalization;
using Razedazid.Engine.Hosting;

namespace Razedazid.Tools;

/// <summary>
/// Writes the frames of a game as the window would have shown them, from the one standing now to the last one run
/// before <see cref="Finish"/>, to <c>NNNN-S.SSSs.png</c> files: the frame's number and its time from the first. Each
/// frame is recorded after it has run and painted later, as the window's painter does, and as it stands: no picture
/// that the background is still painting is waited for. Every frame is recorded, kept or not, so that the background is
/// asked for paintings on the frames on which the window would ask. Nothing here runs a frame or touches the game.
/// </summary>
internal sealed class FilmCamera : IDisposable
{
    /// <summary>Every frame is kept from this many before a change of scene, popup or game state...</summary>
    private const int FramesBeforeChange = 6;

    /// <summary>...to this many after it.</summary>
    private const int FramesAfterChange = 15;

    private const int Writers = 4;

    private readonly GameDriver _game;
    private readonly string _folder;
    private readonly float _frameSeconds;
    private readonly int _every;

    // The frames not kept since the last change, the oldest first, for a change that is still to come.
    private readonly Queue<(int Number, RecordedFrame Recording)> _recent = new();
    private readonly Queue<Task> _writing = new();
    private int _frame = -1;
    private int _keepUntil = -1;
    private int _kept;
    private int _situation;

    /// <param name="every">Away from changes, one frame in so many is kept.</param>
    public FilmCamera(GameDriver game, string folder, float frameSeconds, int every)
    {
        (_game, _folder, _frameSeconds, _every) = (game, folder, frameSeconds, every);
        Directory.CreateDirectory(folder);
        foreach (var earlier in Directory.EnumerateFiles(folder, "*-*s.png"))
        {
            File.Delete(earlier);
        }

        // The window has shown the arranged screen for a while, and has had its pictures painted.
        game.DrawSettled();
        _situation = Situation();
        Film();
        game.FrameRan += Film;
    }

    /// <summary>Stops filming, and waits until every kept frame has been written.</summary>
    public Reel Finish()
    {
        Stop();
        return new Reel(_folder, _kept, _frame + 1, _frame * _frameSeconds);
    }

    public void Dispose()
    {
        try
        {
            Stop();
        }
        catch (Exception)
        {
            // What failed the film has been reported already.
        }
    }

    private void Film()
    {
        _frame++;
        var recording = _game.RecordFrame();
        var situation = Situation();
        var changed = situation != _situation;
        if (changed)
        {
            (_situation, _keepUntil) = (situation, _frame + FramesAfterChange);
        }

        if (_frame % _every == 0 || _frame <= _keepUntil)
        {
            // This frame first: the earlier ones that a failed write leaves waiting are disposed of as filming stops.
            Keep(_frame, recording);
            while (changed && _recent.TryDequeue(out var earlier))
            {
                Keep(earlier.Number, earlier.Recording);
            }

            return;
        }

        _recent.Enqueue((_frame, recording));
        while (_recent.Peek().Number <= _frame - FramesBeforeChange)
        {
            _recent.Dequeue().Recording.Dispose();
        }
    }

    // Painting and encoding are done beside the game, a few frames at once.
    private void Keep(int frame, RecordedFrame recording)
    {
        var seconds = (frame * _frameSeconds).ToString("0.000", CultureInfo.InvariantCulture);
        var path = Path.Combine(_folder, $"{frame:D4}-{seconds}s.png");
        if (_writing.Count >= Writers)
        {
            try
            {
                _writing.Dequeue().GetAwaiter().GetResult();
            }
            catch
            {
                recording.Dispose();
                throw;
            }
        }

        _writing.Enqueue(Task.Run(() =>
        {
            using (recording)
            {
                recording.SavePng(path);
            }
        }));
        _kept++;
    }

    private void Stop()
    {
        _game.FrameRan -= Film;
        while (_recent.TryDequeue(out var unkept))
        {
            unkept.Recording.Dispose();
        }

        // Every write ends before a failed one is reported, so that none goes on into the folder after.
        var writing = _writing.ToArray();
        _writing.Clear();
        Task.WhenAll(writing).GetAwaiter().GetResult();
    }

    /// <summary>What a change is watched for in: the scenes loaded, the popups open and the game state.</summary>
    private static int Situation()
    {
        var situation = new HashCode();
        foreach (var scene in SceneInstance.Loaded)
        {
            situation.Add(scene.Name);
        }

        foreach (var popup in Singleton<PellgrovePopupManager>.OrNull?.GetPopups() ?? [])
        {
            situation.Add(popup);
        }

        situation.Add(Singleton<BridgeSystem>.OrNull?.GameState);
        return situation.ToHashCode();
    }
}
