using Railvault.Social;

namespace Railvault.UI.Run;

public sealed partial class CelebrationPopup
{
    /// <summary>Names the fellows overtaken by a new best score.</summary>
    public BragCelebrationHandler? bragOverlay { get; init; }
}
