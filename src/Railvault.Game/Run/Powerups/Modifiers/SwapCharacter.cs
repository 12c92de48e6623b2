using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>Shows the runner as another character, owned or not. Only the model changes.</summary>
public sealed class SwapCharacter : CharacterModifier
{
    private const string NeverDrawn = "zephyr";

    private bool isOn;

    public static SwapCharacter Instance => App.Require<SwapCharacter>();
    public static bool swapCharacterEnabled => App.Find<SwapCharacter>() is { isOn: true };

    /// <summary>The display name of the character that is shown in place of the run's own; empty when there is none.</summary>
    public string newCharacterName { get; private set; } = "";

    protected override PowerupType Type => PowerupType.swapCharacter;

    public override void Reset() => SwitchOff();

    public void StopSwapCharacter() => SwitchOff();

    protected override void SwitchOn()
    {
        var drawn = App.Random.Pick([.. Characters.characterData.Where(row => IsCandidate(row.Key, row.Value)).Select(row => row.Value)]);
        isOn = true;
        newCharacterName = Strings.Get(drawn.name);
        character.characterModel.ChangeCharacterModel(drawn.modelName, 0, false);
        character.changeCharacterParticleSystem.Play();
        Announce($"\n{newCharacterName}");
    }

    protected override void SwitchOff()
    {
        isOn = false;
        newCharacterName = "";
        character.characterModel.ChangeCharacterModel(Game.Instance.startCharacterName, Game.Instance.startCharacterTheme, false);
    }

    private static bool IsCandidate(Characters.CharacterType type, Characters.Model model) =>
        model.modelName != Game.Instance.startCharacterName
        && model.modelName != NeverDrawn
        && (!model.hasOnlineSettings || PlayerInfo.Instance.CharacterExpirationTimespan(type) > TimeSpan.Zero);
}
