/*
 * Follows the undo and redo counts of PellgroveCommandManager through one sequence of commands.
 * Step writes its name when executed and its name with a minus when undone, so the shared list
 * shows exactly what ran.
 */
namespace Razedazid.Foundation.Tests;

public sealed class CommandManagerTests
{
    private readonly PellgroveCommandManager commands = new();
    private readonly List<string> done = [];

    [Fact]
    public async Task OnlyANewRecordedCommandDropsTheRedoHistory()
    {
        foreach (var name in "PQR")
        {
            await commands.Execute(new Step(name, done));
        }

        // Two undos and one redo leave P and Q to undo and R to redo.
        await commands.Undo();
        await commands.Undo();
        await commands.Redo();
        // This Q equals the command just redone, and X asks to stay off the stack. Both run, but
        // neither changes the counts or drops R.
        await commands.Execute(new Step('Q', done));
        await commands.Execute(new Step('X', done), ignoreStack: true);
        Assert.Equal((2, 1), (commands.UndoCounts, commands.RedoCounts));

        // S is new and recorded, so R is dropped and the following Redo runs nothing.
        await commands.Execute(new Step('S', done));
        await commands.Redo();
        Assert.Equal((3, 0), (commands.UndoCounts, commands.RedoCounts));
        Assert.Equal("P Q R -R -Q Q Q X S", string.Join(' ', done));
    }

    private sealed class Step(char name, List<string> done) : IpellgroveCommand
    {
        private char Name => name;

        public Task Execute() => Record($"{name}");

        public Task Undo() => Record($"-{name}");

        public bool Equals(IpellgroveCommand command) => (command as Step)?.Name == name;

        private Task Record(string text)
        {
            done.Add(text);
            return Task.CompletedTask;
        }
    }
}
