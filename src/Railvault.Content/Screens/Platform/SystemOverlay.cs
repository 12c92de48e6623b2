/*
 * Draws toasts, dialogs and a progress cover on one node that persists across scenes. Each kind
 * has a single slot, so a new one replaces the last of its kind while the other kinds stay. Alert
 * and Ask both go through Open, and a dialog leaves through Dismiss, which runs the stored
 * callback, or through Close, which drops it. Update keeps the keys from whatever runs after it
 * while a dialog or the progress cover is up.
 */
using Railvault.Content.Art;
using Railvault.Framework;

namespace Railvault.Content.Screens;

/// <summary>The toasts and dialogs that a phone would draw by itself. They lie over everything else and outlive scenes.</summary>
public sealed class SystemOverlay : Behaviour
{
    private const float ToastSeconds = 2.8f;
    private const float ToastWidth = 270;
    private const float ToastY = -170;

    private Node? toast;
    private Node? dialog;
    private Node? progress;
    /// <summary>
    /// What to run when the open dialog goes away without a yes. It is null for an alert and when
    /// no dialog is open.
    /// </summary>
    private Action? dismiss;

    public static SystemOverlay Instance =>
        App.Get(static () =>
        {
            var overlay = App.Scene.AddPersistent(new SystemOverlay());
            overlay.Node.With(new UiRoot { Order = UIDepth.SystemRoot });
            return overlay;
        });

    // Before every screen, so that the back key closes a dialog and nothing under it.
    protected override int Order => int.MinValue;

    /// <summary>Replaces the toast that is showing.</summary>
    public void Toast(string text)
    {
        // The old timer must go first, because it clears whatever the slot holds when it fires.
        // Without this, a toast shown 2 seconds after another would vanish after 0.8 seconds
        // instead of 2.8.
        StopTimers();
        Remove(ref toast);
        var card = Kit.CardColumn(ToastWidth, 0, Kit.Paragraph(text, ToastWidth - 24));
        Node.Add(toast = card.Named("Toast").At(0, ToastY).PoppingIn().With(new Afterimage()));
        After(Wait.RealSeconds(ToastSeconds), () => Remove(ref toast));
    }

    public void Alert(string title, string message, string buttonTitle) =>
        Open(title, message, Kit.Button(Tone.Go, buttonTitle).Named("DialogOk").OnClick(Dismiss), whenDismissed: null);

    /// <summary>
    /// The answer is false for the no button, the frame's close button, Escape, or another dialog
    /// opening on top, and true for the yes button alone.
    /// </summary>
    public void Ask(string title, string message, string yes, string no, Action<bool> answer)
    {
        var decline = Kit.Button(Tone.Neutral, no).Named("DialogNo").OnClick(Dismiss);
        var accept = Kit.Button(Tone.Close, yes)
            .Named("DialogYes")
            .OnClick(() =>
            {
                // Closing first clears the stored callback, so a yes is not followed by a false,
                // and the answer is free to open a dialog of its own.
                Close();
                answer(true);
            });
        Open(title, message, Kit.Row(8, decline, accept), () => answer(false));
    }

    /// <summary>A spinner and a line over a dimmed screen that takes every press, until <see cref="HideProgress"/>.</summary>
    public void Progress(string title, string text)
    {
        Remove(ref progress);
        var words = title == "" ? text : $"{title}\n{text}";
        var card = Kit.CardColumn(ToastWidth - 60, 8, Kit.Spinner(34, Tone.Violet), Kit.Paragraph(words, ToastWidth - 84));
        Node.Add(progress = Kit.Group("Progress", Kit.Shade(0.35f), card.PoppingIn()));
    }

    public void HideProgress() => Remove(ref progress);

    protected override void Update()
    {
        if (dialog is not null && App.Input.Consume(Key.Escape))
            Dismiss();
        // Reads the slots afresh, since Dismiss may have emptied the dialog's slot or its callback
        // may have filled it again. Progress swallows the keys too, but Escape does not end it.
        if (dialog is not null || progress is not null)
            App.Input.ConsumeAllKeys();
    }

    private static void Remove(ref Node? node)
    {
        node?.Discard();
        node = null;
    }

    private void Open(string title, string message, Node buttons, Action? whenDismissed)
    {
        // Runs while the fields still describe the previous dialog, so that one gets its own
        // callback before the new one is stored.
        Dismiss();
        var popup = Kit.Popup(title, Kit.Paragraph(message), buttons);
        popup.Close.OnClick(Dismiss);
        dismiss = whenDismissed;
        Node.Add(dialog = popup.Named("Dialog"));
    }

    private void Dismiss()
    {
        // Close clears the field, so the callback is copied beforehand. It runs after the dialog
        // has gone, which lets it open another without being called twice.
        var whenDismissed = dismiss;
        Close();
        whenDismissed?.Invoke();
    }

    private void Close()
    {
        dismiss = null;
        Remove(ref dialog);
    }
}
