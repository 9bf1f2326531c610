/*
 * Executes commands and moves them between two stacks, so that the latest can be undone and then
 * redone. Each operation changes the stacks only around its awaited command, which is why calls
 * must not overlap.
 */
namespace Razedazid.Foundation;

/// <summary>Runs commands and keeps their undo and redo history. Await one operation before starting the next.</summary>
public sealed class PellgroveCommandManager : Component
{
    private readonly Stack<IpellgroveCommand> undoStack = [];
    private readonly Stack<IpellgroveCommand> redoStack = [];

    public static PellgroveCommandManager I => Singleton<PellgroveCommandManager>.Instance;

    public int UndoCounts => undoStack.Count;

    public int RedoCounts => redoStack.Count;

    public async Task Execute(IpellgroveCommand command, bool ignoreStack = false)
    {
        await command.Execute();
        // A command equal to the top entry still runs, but adds no entry and leaves the redo
        // history intact.
        var repeatsTop = undoStack.TryPeek(out var top) && top.Equals(command);
        if (!ignoreStack && !repeatsTop)
        {
            undoStack.Push(command);
            redoStack.Clear();
        }
    }

    public async Task Undo()
    {
        if (undoStack.TryPop(out var command))
        {
            await command.Undo();
            redoStack.Push(command);
        }
    }

    public async Task Redo()
    {
        if (redoStack.TryPop(out var command))
        {
            // Runs the command directly, since this class's Execute would clear the remaining redo
            // entries.
            await command.Execute();
            undoStack.Push(command);
        }
    }

    public void ClearStacks()
    {
        undoStack.Clear();
        redoStack.Clear();
    }

    protected override void OnCreated() => Singleton<PellgroveCommandManager>.SetIfAbsent(this);
}
