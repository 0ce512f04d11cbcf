using System.Collections;
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

// The fall check of an empty stack outside the territory, and the death every runner shares.
public abstract partial class Character
{
    private const float FallCheckSeconds = 1f;
    private const float SinkDepth = -10f;
    private const float PlayerSinkSeconds = 5f;
    private const float BotSinkSeconds = 3f;
    private static readonly Vector3 DeathEffectRise = new(0f, 0.4f, 0f);
    private static readonly WaitSeconds FallCheckWait = Wait.Seconds(FallCheckSeconds);

    /// <summary>Whoever touched this runner's trail and so killed it (itself included); none after a fall.</summary>
    public Character? KilledBy { get; private set; }

    private void Jump()
    {
        _isCheckingJumping = true;
        _anim?.SetTrigger("Jump");
        MakeTrailRoom(FallCheckSeconds);
        StartRoutine(CheckingJumpRoutine());
    }

    // Any territory update within the second clears the flag and saves the runner. A runner killed
    // by a trail meanwhile has had its death; dying twice would drop its blocks twice.
    private IEnumerator CheckingJumpRoutine()
    {
        yield return FallCheckWait;
        if (!_isCheckingJumping || !_isAlive) yield break;
        Die();
        if (_isPlayer) ShowGameOverText(GameTexts.OutOfBlocks);
    }

    private static void ShowGameOverText(string text) => Scenes.FindFirst<GameOverText>()?.UpdateValue(text);

    /// <summary>
    /// Drops the stack's blocks, plays the death effect and sinks the runner below the arena. The
    /// player's and the bots' overrides clear <see cref="IsAlive"/> first and add their own endings.
    /// </summary>
    public virtual void Die()
    {
        _stackContainer?.ClearSpawnedBlocks();
        _stackContainer?.SpawnKillRewardBlocks();
        if (!_isPlayer) LeaderBoard.Instance?.RemoveCharacter(this);
        Destroy(_currentMesh);
        _deathEffect?.Instantiate(Transform.Position + DeathEffectRise, Quaternion.Identity);
        _anim?.SetTrigger("Falling");
        Tweens.MoveYTo(Transform, SinkDepth, _isPlayer ? PlayerSinkSeconds : BotSinkSeconds).OnComplete(DestroyCharacter);
    }

    // The player's runner stays sunk below the arena; a bot goes, and leaves its blocks to the bots after it.
    private void DestroyCharacter()
    {
        if (_isPlayer) return;
        _stackContainer?.LeaveBlocksToField();
        Destroy(GameObject);
    }
}
