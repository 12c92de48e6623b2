namespace Railvault.Run;

/// <summary>The running power-ups of a run. The run controller steps them once a frame, while the runner has a movement state.</summary>
public sealed class CharacterModifierCollection
{
    private readonly List<CharacterModifier> modifiers = [];

    public CoinMagnet CoinMagnet => App.Require<CoinMagnet>();
    public SuperSneakers SuperSneakes => SuperSneakers.Instance;
    public Hoverboard Hoverboard => Hoverboard.Instance;
    public DoubleScoreMultiplier DoubleScoreMultiplier => App.Require<DoubleScoreMultiplier>();
    public SwapCharacter SwapCharacter => SwapCharacter.Instance;
    public DoubleCoins DoubleCoins => DoubleCoins.Instance;
    public DoubleJump DoubleJump => DoubleJump.Instance;
    public PlusMultiplier PlusMultiplier => PlusMultiplier.Instance;

    public int Count => modifiers.Count;

    /// <summary>Starts a power-up, or starts it over. Its first step comes with the next <see cref="Update"/>.</summary>
    public void Add(CharacterModifier modifier)
    {
        if (IsActive(modifier))
            modifier.Reset();
        else
            modifiers.Add(modifier);
        modifier.Current = modifier.Begin();
    }

    public bool IsActive(CharacterModifier modifier) => modifiers.Contains(modifier);

    public void Update()
    {
        for (var index = 0; index < modifiers.Count; index++)
        {
            var modifier = modifiers[index];
            if (!modifier.Paused && modifier.Current?.MoveNext() != true)
                modifiers.RemoveAt(index--);
        }
    }

    public void Stop() => Signal(CharacterModifier.StopSignal.STOP);

    public void StopWithNoEnding() => Signal(CharacterModifier.StopSignal.STOP_NO_ENDING);

    /// <summary>Ends every power-up now and in silence, also one that is paused or has not yet had its first step.</summary>
    public void EndAll()
    {
        while (modifiers.Count > 0)
        {
            Resume();
            StopWithNoEnding();
            Update();
        }
    }

    public void Pause() => modifiers.ForEach(static modifier => modifier.Pause());

    public void PauseInJetpackMode()
    {
        foreach (var modifier in modifiers.Where(static modifier => modifier.ShouldPauseInJetpack))
            modifier.Pause();
    }

    public void Resume() => modifiers.ForEach(static modifier => modifier.Resume());

    /// <summary>Drops every routine where it is.</summary>
    public void Reset()
    {
        modifiers.ForEach(static modifier => modifier.Reset());
        modifiers.Clear();
    }

    private void Signal(CharacterModifier.StopSignal signal)
    {
        foreach (var modifier in modifiers)
            modifier.Stop = signal;
    }
}
