namespace Railvault.Debug;

/// <summary>The testers' panel: one row for each switch of <see cref="DebugSystemManager"/>, built on its first showing.</summary>
public sealed class DebugSystemPopup : UIScreen
{
    private bool hadInit;

    public required Template debugSystemCrew { get; init; }
    public required Node _grid { get; init; }

    public override void Show()
    {
        base.Show();
        if (hadInit)
        {
            foreach (var row in _grid.Children)
                row.Require<DebugSystemCrew>().ShowSwitch();
            return;
        }
        var templates = DebugSystemManager.Instance.debugSystemData;
        for (var i = 0; i < templates.Count; i++)
        {
            var row = debugSystemCrew.Build();
            row.Name = i.ToString("000", CultureInfo.InvariantCulture);
            _grid.Add(row);
            row.Require<DebugSystemCrew>().Init(templates[i]);
        }
        hadInit = true;
    }
}

/// <summary>One row of the testers' panel: a text and a confirm button, or an on and an off button.</summary>
public sealed class DebugSystemCrew : Behaviour
{
    public DebugSystemManager.DebugButtonType debugButtonType { get; private set; }
    public DebugSystemManager.DebugType debugType { get; private set; }

    public required Label title { get; init; }
    public required TextField input { get; init; }
    public required Node sureButton { get; init; }
    public required Node trueButton { get; init; }
    public required Node falseButton { get; init; }

    /// <summary>The colours of the on and off buttons: the one where the switch stands shows selected.</summary>
    public UIButtonOverlayOff? trueState { get; init; }
    public UIButtonOverlayOff? falseState { get; init; }

    /// <summary>A mark on the button where the switch stands, so that the choice does not rest on colour alone.</summary>
    public Node? trueMark { get; init; }
    public Node? falseMark { get; init; }

    public void Init(DebugSystemManager.DebugTemplate template)
    {
        (debugButtonType, debugType) = (template.debugButtonType, template.debugType);
        title.Text = template.showName;
        var isInput = debugButtonType == DebugSystemManager.DebugButtonType.inputButton;
        input.Node.ActiveSelf = sureButton.ActiveSelf = isInput;
        trueButton.ActiveSelf = falseButton.ActiveSelf = !isInput;
        ShowSwitch();
    }

    /// <summary>Reads the switch back, since the press may not have reached it, or something else may have moved it.</summary>
    public void ShowSwitch()
    {
        if (debugButtonType == DebugSystemManager.DebugButtonType.boolButton)
            ShowChosen(DebugSystemManager.IsOn(debugType));
    }

    public void OnClickSureButton() => DebugSystemManager.Instance.OnClickSureButton(debugType, input.Text);

    public void OnClickTrueButton() => Switch(true);

    public void OnClickFalseButton() => Switch(false);

    private void Switch(bool on)
    {
        DebugSystemManager.Instance.OnClickBoolButton(debugType, on);
        ShowSwitch();
    }

    // The chosen button cannot be pressed again; the other one can.
    private void ShowChosen(bool on)
    {
        (on ? falseState : trueState)?.GoToNormalState();
        (on ? trueState : falseState)?.GoToSelectedState();
        trueMark?.ActiveSelf = on;
        falseMark?.ActiveSelf = !on;
    }
}
