/*
 * Works out which board is being ridden and turns its custom sets into models and abilities.
 * SwitchOn first clears the last ride with ResetAbilitys, draws a board if this use is a mystery
 * one, then hands the new board node to SetupAbilitys, which passes each applying set to Grant.
 * SwitchOff calls ResetAbilitys again and then forgets the drawn board. The ability flags are the
 * shared state: Grant sets them, ResetAbilitys reads them to know what to undo, and Pause and
 * Resume use the speed flags to stop and restart the high speed.
 */
using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Run;

// Which board is ridden, and what it and its themes can do.
public sealed partial class Hoverboard
{
    /// <param name="customSets">The board's own set, then those of its first and its second theme.</param>
    public sealed record HoverboardSelection(
        Hoverboards.BoardType boardType,
        Template hoverboardPrefab,
        ImmutableArray<HoverboardSelection.CustomSet> customSets
    )
    {
        public sealed record CustomSet
        {
            public BoardAbility ability { get; init; }
            public Template? modelPrefab { get; init; }
            public Template? VanityFxPrefab { get; init; }
            public Template? VanityMenuFxPrefab { get; init; }

            /// <summary>For a theme: whether the board's own set still applies beside it.</summary>
            public bool useDefaultmodel { get; init; } = true;

            /// <summary>For a jumper: whether the runner wears the sneakers on it.</summary>
            public bool useSuperSneakers { get; init; } = true;
        }
    }

    private const int MostThemes = 2;

    /// <summary>One entry for every board that can be selected or drawn.</summary>
    public required IReadOnlyList<HoverboardSelection> hoverboardSelector;

    /// <summary>
    /// Stands in for the player's selected board only while isMysteryPowerup is set.
    /// FinishRandomBoard puts it back to normal at the end of the ride, whereas this class clears
    /// isMysteryPowerup only in OnCooldownOver.
    /// </summary>
    private Hoverboards.BoardType _currentRandomBoard = Hoverboards.BoardType.normal;

    public event Action? OnSpeedStart;
    public event Action? OnSpeedEnd;

    public bool isJumper { get; private set; }
    public bool isLowrider { get; private set; }
    public bool isHighSpeedBoard { get; private set; }
    public bool isSpeedBoard { get; private set; }
    public bool isGlider { get; private set; }
    public bool isTeleporter { get; private set; }
    public bool isDoubleJump { get; private set; }
    public bool isVanity { get; private set; }

    private bool HasSpeedAbility => isHighSpeedBoard || isSpeedBoard;

    protected override void OnCreated()
    {
        // Find returns the first entry of a type, so a second entry for the same board could never
        // be reached. Three entries of which two share a type give 2 < 3 and throw.
        if (hoverboardSelector.DistinctBy(selection => selection.boardType).Count() < hoverboardSelector.Count)
            throw new InvalidOperationException("There are more hoverboards assigned to the hoverboard selection");
    }

    public Hoverboards.BoardType GetCurrentActiveHoverboard() =>
        isMysteryPowerup ? _currentRandomBoard : PlayerInfo.Instance.currentHoverboard;

    public Template? GetActiveHoverboard()
    {
        var template = Find(GetCurrentActiveHoverboard())?.hoverboardPrefab;
        if (template is null)
            Log.Info("You need to make a hoverboard that matches the selection");
        return template;
    }

    public ImmutableArray<HoverboardSelection.CustomSet> GetActiveCustomSets(Hoverboards.BoardType boardType) =>
        Find(boardType)?.customSets ?? [];

    /// <summary>
    /// Index 0 is the board's own set, 1 and 2 are its themes. A board without an entry, or an
    /// index outside its sets, gives null.
    /// </summary>
    public Template? GetCustomModel(Hoverboards.BoardType boardType, int index) =>
        GetActiveCustomSets(boardType).ElementAtOrDefault(index)?.modelPrefab;

    /// <summary>
    /// The drawn type is stored only once an entry for it is found. If the list is empty or the
    /// type has no entry, _currentRandomBoard keeps its value and the prefab of the current active
    /// board is returned; an empty list logs both errors.
    /// </summary>
    public Template? GetRandomHoverboard()
    {
        var eligible = MysteryPowerup.GetRandomBoardList();
        if (eligible.Count == 0)
            Log.Error("The eligible board list is empty.");
        else if (Find(App.Random.Pick(eligible)) is { } drawn)
        {
            _currentRandomBoard = drawn.boardType;
            return drawn.hoverboardPrefab;
        }

        Log.Error("No eligible board found. Make sure the list contains at least 1 eligible board.");
        return GetActiveHoverboard();
    }

    public void FinishRandomBoard() => _currentRandomBoard = Hoverboards.BoardType.normal;

    /// <summary>Fits the board with the parts and the abilities of its own set and of the themes that are switched on.</summary>
    public BoardAbility[] SetupAbilitys(Node newBoard)
    {
        var sets = GetActiveCustomSets(GetCurrentActiveHoverboard());
        // The index in Where starts at 0 after the Skip, so sets[1] is theme 0 and sets[2] is
        // theme 1, which is the numbering IsThemeOn expects. Sets beyond those two are ignored.
        var applying = sets.Skip(1).Take(MostThemes).Where((_, theme) => IsThemeOn(theme)).ToList();
        // TrueForAll holds for an empty list, so with no theme on, the board's own set applies
        // alone. One active theme with useDefaultmodel false is enough to drop it: with themes A
        // (true) and B (false) both on, only A and B apply.
        if (!sets.IsEmpty && applying.TrueForAll(theme => theme.useDefaultmodel))
            applying.Insert(0, sets[0]);

        foreach (var set in applying)
        {
            character.characterModel.AddCustomHoverboardModel(set.modelPrefab, false, newBoard);
            character.characterModel.AddCustomHoverboardModel(set.VanityFxPrefab, false, newBoard);
            Grant(set, newBoard);
        }
        return [.. applying.Select(set => set.ability)];
    }

    /// <summary>
    /// Runs before a ride as well as after it, so it must also work when no ability is set. The
    /// flags decide what is undone and may be cleared only after they have been read.
    /// </summary>
    public void ResetAbilitys()
    {
        if (isJumper)
        {
            // Sneakers that only the board put on disappear, while a pair the runner still has
            // active stays visible. Resume answers the Pause in Grant.
            character.characterModel.meshSuperSneaker.ActiveSelf = character.superSneakers.isActive;
            character.superSneakers.Resume();
        }
        // One end is raised even if two sets granted speed and OnSpeedStart was raised twice.
        if (HasSpeedAbility)
        {
            OnSpeedEnd?.Invoke();
            game.DeactivateHighSpeed();
        }

        longMagnet.Deactivate();
        character.squeezeCollider.Remove(this);
        isJumper = isLowrider = isHighSpeedBoard = isSpeedBoard = isGlider = isTeleporter = isDoubleJump = isVanity = false;
        GameStats.Instance.combinationActivated = false;
        character.characterModel.DeleteBoardModels();
    }

    private void Grant(HoverboardSelection.CustomSet set, Node newBoard)
    {
        switch (set.ability)
        {
            case BoardAbility.Jumper:
                isJumper = true;
                character.superSneakers.Pause();
                // The |= can only show the sneakers: a set with useSuperSneakers false does not
                // hide a pair that is already visible.
                character.characterModel.meshSuperSneaker.ActiveSelf |= set.useSuperSneakers;
                longMagnet.Activate();
                ArmThruster(newBoard, playThruster.JumpStyle.Super);
                break;
            case BoardAbility.Lowrider:
                isLowrider = true;
                character.squeezeCollider.Add(this);
                break;
            case BoardAbility.HighSpeed:
                isHighSpeedBoard = true;
                SpeedUp(Game.HighSpeedBoard);
                break;
            case BoardAbility.Speed:
                isSpeedBoard = true;
                SpeedUp(Game.SpeedBoard);
                break;
            case BoardAbility.DoubleJump:
                isDoubleJump = true;
                ArmThruster(newBoard, playThruster.JumpStyle.Double);
                break;
            case BoardAbility.Glider:
                isGlider = true;
                longMagnet.Activate();
                break;
            case BoardAbility.Teleport:
                // Teleport and Vanity start nothing here; the flag is their whole effect in this
                // method.
                isTeleporter = true;
                break;
            case BoardAbility.Vanity:
                isVanity = true;
                break;
        }
    }

    private void SpeedUp(string curve)
    {
        OnSpeedStart?.Invoke();
        game.ActivateHighSpeed(curve);
    }

    private void DrawMysteryBoard()
    {
        // Called for its effect on _currentRandomBoard, from which the name below is taken; the
        // returned prefab is not needed.
        GetRandomHoverboard();
        var name = Strings.Get(Hoverboards.boardData[_currentRandomBoard].name);
        ShowMessage($"{name} {Strings.Get(StringID.MYSTERY_POWERUP_RANDOM_HOVERBOARD_TEXT)}");
    }

    private HoverboardSelection? Find(Hoverboards.BoardType boardType) =>
        hoverboardSelector.FirstOrDefault(entry => entry.boardType == boardType);

    /// <summary>
    /// Arms just the first thruster of the style. A board that has none still gets the ability,
    /// only without flames.
    /// </summary>
    private static void ArmThruster(Node newBoard, playThruster.JumpStyle style) =>
        newBoard.GetAllInChildren<playThruster>().Find(thruster => thruster.jumpStyle == style)?.Initialize();

    /// <summary>Themes are those of the player's selected board, also while he rides a mystery board.</summary>
    private static bool IsThemeOn(int theme) =>
        HoverboardManager.Instance.IsCustomSetEquippedForBoard(PlayerInfo.Instance.currentHoverboard, theme);
}
