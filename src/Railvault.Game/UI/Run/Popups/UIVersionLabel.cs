using Railvault.Online;

namespace Railvault.UI.Run;

/// <summary>Writes the game's version into the label on its node.</summary>
public sealed class UIVersionLabel : Behaviour
{
    protected override void OnCreated() => Node.Require<Label>().Text = "v" + DeviceUtility.GetBundleVersion();
}
