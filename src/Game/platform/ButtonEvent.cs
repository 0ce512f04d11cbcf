using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>A button component that raises one event, with an empty payload, when its button is clicked.</summary>
public abstract class ButtonEvent : Component
{
    protected abstract ClientEventType Raises { get; }

    protected override void Start()
    {
        if (GetComponent<Button>() is { } button) button.OnClick.AddListener(OnClick);
        else Log.Error($"{GetType().Name} on '{Name}' has no button to listen to.");
    }

    protected virtual void OnClick() =>
        GlobalObject<EventManager>.Instance.DispatchClientEvent(Raises, EventManager.EmptyParams);
}
