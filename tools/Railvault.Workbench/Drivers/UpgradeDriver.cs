using Railvault.Catalog;
using Railvault.UI.Collection;

namespace Railvault.Workbench;

/// <summary>Buys from the upgrade shop that is on show, by its buttons.</summary>
public static class UpgradeDriver
{
    /// <summary>Long enough for a row to fold and for the list to follow it.</summary>
    private const float FoldSeconds = 0.7f;

    extension(HeadlessApp app)
    {
        /// <summary>From the top down.</summary>
        public List<UpgradeHelper> UpgradeRows =>
            [.. app.Screens.Node.GetAllInChildren<UpgradeHelper>(activeOnly: true).OrderByDescending(row => row.Node.Position.Y)];

        public UpgradeHelper UpgradeRow(PowerupType type) => app.UpgradeRows.Single(row => row.type == type);

        public UpgradeHelper Unfold(PowerupType type)
        {
            var row = app.UpgradeRow(type);
            if (row.animState == UpgradeHelper.AnimState.Closed)
                app.Press(row.Node);
            app.Advance(FoldSeconds);
            return row;
        }

        public void BuyUpgrade(PowerupType type, float thenWait = 0.1f)
        {
            app.Press(app.Unfold(type).buyButton.Node);
            app.Advance(thenWait);
        }
    }
}
