namespace Kickstand.Engine;

/// <summary>A pair of colliders (or a trigger and a body) followed from step to step.</summary>
internal abstract class TrackedPair
{
    /// <summary>Enter until reported, then Stay, and Exit in its last report.</summary>
    public ContactPhase Phase;

    /// <summary>The last step that found the pair touching.</summary>
    public int SeenStep;
}

/// <summary>
/// What both contact trackers share: the pairs by key, their enter, stay and exit reports of the step, and
/// pair objects reused once they end, so that a steady step allocates nothing.
/// </summary>
internal abstract class PairTracker<TPair> where TPair : TrackedPair, new()
{
    protected enum Verdict { Report, Quiet, End }

    /// <summary>
    /// Pairs made with the tracker: a ride meets new pairs all along the course (ground pieces, gates, pickups), and
    /// while no more than this many touch at once none is made mid-ride.
    /// </summary>
    protected const int Prepared = 32;

    private readonly Dictionary<long, TPair> _pairs = new(Prepared);
    private readonly Stack<TPair> _spare = new(Prepared);
    private readonly List<TPair> _reports = new(Prepared);
    private readonly List<long> _finished = new(Prepared);
    private readonly List<TPair> _released = new(Prepared);

    protected PairTracker()
    {
        for (int i = 0; i < Prepared; i++) _spare.Push(new TPair());
    }

    /// <summary>Counts the collections; a pair seen in this one has <see cref="TrackedPair.SeenStep"/> equal to it.</summary>
    protected int Step { get; private set; }

    /// <summary>Finds this step's touching pairs, then decides what each known pair reports.</summary>
    public void Collect()
    {
        Step++;
        Gather();
        foreach (var (key, pair) in _pairs)
        {
            switch (Review(pair))
            {
                case Verdict.Report:
                    _reports.Add(pair);
                    break;
                case Verdict.End:
                    _finished.Add(key);
                    if (pair.Phase == ContactPhase.Enter) break;
                    pair.Phase = ContactPhase.Exit;
                    Ending(pair);
                    _reports.Add(pair);
                    break;
            }
        }
        foreach (var key in _finished)
        {
            _released.Add(_pairs[key]);
            _pairs.Remove(key);
        }
        _finished.Clear();
    }

    /// <summary>Calls the hooks of this step's reports; ended pairs are reused afterwards.</summary>
    public void Dispatch()
    {
        foreach (var pair in _reports)
        {
            Deliver(pair);
            if (pair.Phase == ContactPhase.Enter) pair.Phase = ContactPhase.Stay;
        }
        _reports.Clear();
        foreach (var pair in _released) _spare.Push(pair);
        _released.Clear();
    }

    /// <summary>The pair under this key, made (in Enter) when it is new.</summary>
    protected TPair Track(long key, out bool isNew)
    {
        isNew = !_pairs.TryGetValue(key, out var pair);
        if (!isNew) return pair!;
        pair = _spare.Count > 0 ? _spare.Pop() : new TPair();
        pair.Phase = ContactPhase.Enter;
        pair.SeenStep = 0;
        _pairs.Add(key, pair);
        return pair;
    }

    protected static long Key(EngineObject a, EngineObject b) => ((long)a.InstanceId << 32) | (uint)b.InstanceId;

    /// <summary>Marks every pair touching in this step as seen (through <see cref="Track"/>).</summary>
    protected abstract void Gather();

    protected abstract Verdict Review(TPair pair);

    /// <summary>A pair about to report its exit.</summary>
    protected virtual void Ending(TPair pair) { }

    protected abstract void Deliver(TPair pair);
}
