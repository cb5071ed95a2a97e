namespace Coralline.Platform.Physics;

/// <summary>
/// The set of touching pairs of the last step. Each step the pairs found are compared with it:
/// new pairs enter, kept pairs stay, pairs not found again exit. Keys are two stable collider numbers,
/// so nothing boxes and, once the tables have grown to the scene's size, nothing allocates.
/// </summary>
internal sealed class TriggerContacts
{
    internal enum Kind : byte { Enter, Stay, Exit }

    internal struct Contact
    {
        public Collider a, b;
        public long key;
        public int seen;
    }

    internal struct Event
    {
        public Collider a, b;
        public Kind kind;
    }

    private Contact[] _contacts = new Contact[64];
    private int _count;
    // Sized like the tables beside it: grown from empty, its first few resizes fell in the middle of play.
    private readonly Dictionary<long, int> _index = new(64);
    private Event[] _events = new Event[64];
    private int _eventCount;
    private int _stamp;

    public int count => _count;
    public int eventCount => _eventCount;
    public ref Event EventAt(int i) => ref _events[i];
    public ref Contact ContactAt(int i) => ref _contacts[i];

    public void BeginStep()
    {
        _stamp++;
        _eventCount = 0;
    }

    public static long KeyOf(Collider a, Collider b)
    {
        int x = a.physicsId, y = b.physicsId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    /// <summary>A pair that touches this step.</summary>
    public void Found(Collider a, Collider b)
    {
        if (a.physicsId > b.physicsId) (a, b) = (b, a);
        long key = KeyOf(a, b);
        if (_index.TryGetValue(key, out int i))
        {
            if (_contacts[i].seen == _stamp) return;
            _contacts[i].seen = _stamp;
            AddEvent(a, b, Kind.Stay);
            return;
        }
        if (_count == _contacts.Length) Array.Resize(ref _contacts, _count * 2);
        _contacts[_count] = new Contact { a = a, b = b, key = key, seen = _stamp };
        _index[key] = _count++;
        AddEvent(a, b, Kind.Enter);
    }

    /// <summary>Turns the pairs not found this step into exits and forgets them.</summary>
    public void EndStep()
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var c = ref _contacts[i];
            if (c.seen == _stamp) continue;
            AddEvent(c.a, c.b, Kind.Exit);
            _index.Remove(c.key);
            int last = --_count;
            if (i != last)
            {
                _contacts[i] = _contacts[last];
                _index[_contacts[i].key] = i;
            }
            _contacts[last] = default;
        }
    }

    /// <summary>Drops the references held by delivered events, so dead objects are not kept alive.</summary>
    public void ClearEvents()
    {
        Array.Clear(_events, 0, _eventCount);
        _eventCount = 0;
    }

    private void AddEvent(Collider a, Collider b, Kind kind)
    {
        if (_eventCount == _events.Length) Array.Resize(ref _events, _eventCount * 2);
        _events[_eventCount++] = new Event { a = a, b = b, kind = kind };
    }
}
