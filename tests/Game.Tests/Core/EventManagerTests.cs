/*
 * Pins the order and the delivery rules of the client event bus. Each listener has a one-letter
 * name and writes it to a shared journal when called, so the string returned by Dispatch is the
 * call order. Tests give a listener an OnHandle action to change the registrations, or raise
 * another event, in the middle of a dispatch. Many dispatch twice: the first string shows the
 * effect on the running dispatch, the second what remains registered.
 */
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Core;

public class EventManagerTests
{
    private readonly EventManager _bus = new();
    private readonly List<string> _journal = [];
    private readonly Dictionary<string, RecordingListener> _listeners = [];

    /// <summary>
    /// One name always yields the same object within a test, so a later unregistration reaches the
    /// listener that was registered.
    /// </summary>
    private RecordingListener Listener(string name)
    {
        if (!_listeners.TryGetValue(name, out var listener))
            _listeners[name] = listener = new RecordingListener(name, _journal);
        return listener;
    }

    /// <summary>
    /// Registers one listener per letter, from left to right, so the last letter is the newest.
    /// </summary>
    private void Register(string names, ClientEventType type = ClientEventType.StartGame)
    {
        foreach (char name in names) _bus.RegisterClientEventListener(type, Listener(name.ToString()));
    }

    /// <summary>
    /// The journal is cleared first, so the result holds this dispatch alone, together with any
    /// nested dispatch its handlers raise.
    /// </summary>
    private string Dispatch(ClientEventType type = ClientEventType.StartGame)
    {
        _journal.Clear();
        _bus.DispatchClientEvent(type, EventManager.EmptyParams);
        return string.Concat(_journal);
    }

    /// <summary>
    /// The row BCA gives ACB, which shows that the order is reversed registration and not anything
    /// drawn from the names.
    /// </summary>
    [Theory]
    [InlineData("A", "A")]
    [InlineData("ABC", "CBA")]
    [InlineData("BCA", "ACB")]
    public void NewestListenerIsCalledFirst(string registered, string called)
    {
        Register(registered);

        Assert.Equal(called, Dispatch());
    }

    /// <summary>
    /// The leaver still appears in the first string because it was already being called when it
    /// left.
    /// </summary>
    [Theory]
    [InlineData("C", "CBA", "BA")]
    [InlineData("B", "CBA", "CA")]
    [InlineData("A", "CBA", "CB")]
    public void ListenerUnregisteringItselfWhileHandlingDisturbsNoOther(string leaver, string firstDispatch, string secondDispatch)
    {
        Register("ABC");
        Listener(leaver).OnHandle = (type, _) => _bus.UnRegisterClientEventListener(type, Listener(leaver));

        Assert.Equal(firstDispatch, Dispatch());
        Assert.Equal(secondDispatch, Dispatch());
    }

    // Each listener registered when the dispatch began is called at most once; one removed before
    // its turn is not called. (C removing A once made the walk call C twice: C, C, B.)
    [Theory]
    [InlineData("C", "A", "CB", "CB")]
    [InlineData("C", "AB", "C", "C")]
    [InlineData("B", "A", "CB", "CB")]
    [InlineData("A", "C", "CBA", "BA")]
    [InlineData("B", "C", "CBA", "BA")]
    [InlineData("C", "CA", "CB", "B")]
    public void ListenerUnregisteringOthersWhileHandlingCallsEachRemainingOneOnce(string remover, string removed, string firstDispatch, string secondDispatch)
    {
        Register("ABC");
        Listener(remover).OnHandle = (type, _) =>
        {
            // The handler stays in place, so unless the remover removed itself, the second
            // dispatch unregisters names already gone; that must change nothing.
            foreach (char name in removed) _bus.UnRegisterClientEventListener(type, Listener(name.ToString()));
        };

        Assert.Equal(firstDispatch, Dispatch());
        Assert.Equal(secondDispatch, Dispatch());
    }

    [Fact]
    public void ListenerRemovedAndAnotherAddedWhileHandlingNeitherIsCalledInThatDispatch()
    {
        Register("ABC");
        Listener("C").OnHandle = (type, _) =>
        {
            _bus.UnRegisterClientEventListener(type, Listener("B"));
            _bus.RegisterClientEventListener(type, Listener("N"));
            // Cleared so that the second dispatch does not repeat the changes. N, now the newest,
            // then comes first.
            Listener("C").OnHandle = null;
        };

        Assert.Equal("CA", Dispatch());
        Assert.Equal("NCA", Dispatch());
    }

    [Theory]
    [InlineData("C", "CBA", "NCBA")]
    [InlineData("A", "CBA", "NCBA")]
    public void ListenerRegisteredWhileHandlingIsFirstCalledByTheNextDispatch(string registrar, string firstDispatch, string secondDispatch)
    {
        Register("ABC");
        // The second dispatch runs this again while N is registered; the repeat is refused, so N
        // is still called once.
        Listener(registrar).OnHandle = (type, _) => _bus.RegisterClientEventListener(type, Listener("N"));

        Assert.Equal(firstDispatch, Dispatch());
        Assert.Equal(secondDispatch, Dispatch());
    }

    [Fact]
    public void EventRaisedWhileHandlingIsDeliveredAtOnce()
    {
        Register("AB");
        Register("XY", ClientEventType.ChangeSkin);
        Listener("B").OnHandle = (_, _) => _bus.DispatchClientEvent(ClientEventType.ChangeSkin, [3]);

        // B is called first and its nested dispatch runs through Y and X to the end before the
        // outer one goes on to A.
        Assert.Equal("BYXA", Dispatch());
    }

    [Fact]
    public void SecondRegistrationIsRefusedWithALogLine()
    {
        Register("A");
        using var log = new LogCapture();

        Register("A");

        Assert.Equal("The listener(A) has been registered for Client Event(StartGame).", Assert.Single(log.Messages(LogLevel.Info)));
        Assert.Equal("A", Dispatch());
    }

    /// <summary>
    /// Registrations are kept per kind: a listener held under two kinds is called once, with the
    /// kind that was dispatched.
    /// </summary>
    [Fact]
    public void OneListenerOfTwoKindsIsCalledOncePerDispatchAndToldTheKind()
    {
        var kinds = new List<ClientEventType>();
        Register("A", ClientEventType.AddSpeed);
        Register("A", ClientEventType.AddBlocks);
        Listener("A").OnHandle = (type, _) => kinds.Add(type);

        Assert.Equal("A", Dispatch(ClientEventType.AddBlocks));
        Assert.Equal("A", Dispatch(ClientEventType.AddSpeed));
        Assert.Equal([ClientEventType.AddBlocks, ClientEventType.AddSpeed], kinds);
    }

    [Fact]
    public void EveryListenerGetsTheSamePayloadArray()
    {
        var seen = new List<object[]>();
        Register("AB", ClientEventType.AddBlocks);
        Listener("A").OnHandle = (_, param) => seen.Add(param);
        Listener("B").OnHandle = (_, param) => seen.Add(param);
        object[] payload = [30];

        _bus.DispatchClientEvent(ClientEventType.AddBlocks, payload);

        // The array is passed by reference and not copied, so an entry changed by one listener
        // would be seen by the next.
        Assert.All(seen, param => Assert.Same(payload, param));
        Assert.Equal(30, (int)seen[0][0]);
    }

    [Fact]
    public void KindsWithoutListenersAndUnknownListenersAreIgnored()
    {
        Register("A");
        // Three cases in turn: removing the only listener, removing one that was not registered,
        // and removing from a kind that had none. None may throw.
        _bus.UnRegisterClientEventListener(ClientEventType.StartGame, Listener("A"));
        _bus.UnRegisterClientEventListener(ClientEventType.StartGame, Listener("B"));
        _bus.UnRegisterClientEventListener(ClientEventType.Skip, Listener("A"));

        Assert.Equal("", Dispatch(ClientEventType.StartGame));
        Assert.Equal("", Dispatch(ClientEventType.OpenNonAge));
    }

    [Fact]
    public void KindsAreNumberedWithoutGaps()
    {
        var values = Enum.GetValues<ClientEventType>();

        // GetValues sorts by number and repeats shared ones, so both a gap and a duplicate fail
        // here. Adding a kind means raising the count of 70.
        Assert.Equal(Enumerable.Range(0, 70), values.Select(v => (int)v));
    }
}
