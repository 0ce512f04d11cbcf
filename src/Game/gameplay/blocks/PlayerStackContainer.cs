using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The player's stack: a counter over it, an alarm pulse when it runs low, a light pulse on every gain.</summary>
public sealed class PlayerStackContainer : StackContainer
{
    public int _stackCountToAlarm = 15;
    private PlayerStackCounter? _playerStackCounter;

    protected override void Awake()
    {
        _playerStackCounter = GetComponentInChildren<PlayerStackCounter>(includeInactive: true);
        _playerStackCounter?.UpdateValue(StackAmount);
    }

    public override void AddBlock(int blockAmount)
    {
        base.AddBlock(blockAmount);
        UpdateStackCounter();
        HapticPulse.Light();
        AudioManager.instance?.PlayEffect(SoundEffect.PickUp);
        if (_isAlarming) SetAlarmActive(false);
    }

    public override void RemoveBlock()
    {
        base.RemoveBlock();
        UpdateStackCounter();
        if (StackAmount < _stackCountToAlarm && !_isAlarming) SetAlarmActive(true);
    }

    // The counter follows every block the build-up adds, so it never shows a stale count.
    protected override void OnStackBlockAdded() => UpdateStackCounter();

    public void UpdateStackCounter()
    {
        if (_playerStackCounter is null) return;
        _playerStackCounter.UpdateValue(StackAmount);
        _playerStackCounter.SetLocalPos(_spawnPos);
    }
}
