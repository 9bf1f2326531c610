namespace Razedazid.Foundation;

/// <summary>An action that can be taken back. Both directions may take frames.</summary>
public interface IpellgroveCommand
{
    Task Execute();

    Task Undo();

    /// <summary>
    /// True when <paramref name="command"/> stands for the same action, so it needs no history entry of its own.
    /// </summary>
    bool Equals(IpellgroveCommand command);
}
