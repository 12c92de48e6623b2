namespace Railvault.Framework;

/// <summary>
/// Requests to the board screen, left by whoever sends the player there: the features below it and the other screens. Each is cleared
/// when it is honoured. The board screen's own <c>shared</c> is this record.
/// </summary>
public sealed class BoardScreenRequests
{
    public bool forceCenterOnHolidayEvent;
    public bool forceCenterOnGameOverBoard;
    public bool forceCenterOnSpecificBoard;
    public bool comingFromHoverboardCustomizationPopup;
    public bool forceCneterOnRVevntADBoard;

    /// <summary>The first visit shows off this version's board.</summary>
    public bool firstTimeToCenterOnBoard = true;

    public static BoardScreenRequests shared => App.Get<BoardScreenRequests>();
}
