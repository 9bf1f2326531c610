namespace Razedazid.Services.Embedded;

/// <summary>
/// Makes operations fail or wait, chosen by the start of their name: "read PATH", "write PATH", "update PATH",
/// "call FUNCTION", "info FILE", "download FILE", "upload FILE", "auth.signIn", "auth.link", "auth.email", "auth.delete",
/// "games.authenticate", "games.authenticateManually", "games.access", "games.score", "report", "referrer", "reviews",
/// "analytics EVENT", "push.permission", "ads.initialize", "ads.load", "ads.show" and "backend.check". "" chooses them all.
/// </summary>
public sealed class ServiceFaults
{
    private readonly List<Rule> rules = [];

    /// <summary>Raised with the name of every operation as it is requested.</summary>
    public event Action<string>? Requested;

    /// <summary>Fails the matching operations, at most <paramref name="times"/> of them, until the result is disposed.</summary>
    public IDisposable Fail(string operation, int times = int.MaxValue) => new Rule(this, operation, times, holds: false);

    /// <summary>Keeps the matching operations from starting, while others overtake them, until the result is disposed.</summary>
    public IDisposable Hold(string operation) => new Rule(this, operation, int.MaxValue, holds: true);

    internal void Admit(string operation, Action<ServiceException?> start)
    {
        Requested?.Invoke(operation);
        Apply(operation, start);
    }

    private void Apply(string operation, Action<ServiceException?> start)
    {
        var rule = rules.Find(rule => rule.Remaining > 0 && operation.StartsWith(rule.Prefix, StringComparison.Ordinal));
        if (rule == null)
        {
            start(null);
        }
        else if (rule.Holds)
        {
            rule.Held.Enqueue(() => Apply(operation, start));
        }
        else
        {
            rule.Remaining--;
            start(new ServiceException(EServiceError.Unavailable, $"The service is unavailable ({operation})."));
        }
    }

    private sealed class Rule : IDisposable
    {
        private readonly ServiceFaults owner;

        public Rule(ServiceFaults owner, string prefix, int times, bool holds)
        {
            (this.owner, Prefix, Remaining, Holds) = (owner, prefix, times, holds);
            owner.rules.Add(this);
        }

        public string Prefix { get; }

        public bool Holds { get; }

        public int Remaining { get; set; }

        public Queue<Action> Held { get; } = [];

        public void Dispose()
        {
            owner.rules.Remove(this);
            while (Held.TryDequeue(out var resume))
            {
                resume();
            }
        }
    }
}
