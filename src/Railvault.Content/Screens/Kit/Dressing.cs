namespace Railvault.Content.Screens;

/// <summary>Small touches that a template chains onto a piece. Each gives the piece back.</summary>
public static class Dressing
{
    extension<T>(T piece)
        where T : Element
    {
        public T Named(string name) => piece.Also(piece => piece.Node.Name = name);

        public T At(float x, float y) => piece.Also(piece => piece.Node.At(x, y));

        public T Tilted(float degrees) => piece.Also(piece => piece.Node.Turned(0, 0, degrees));

        public T Hidden() => piece.ShownIf(false);

        public T ShownIf(bool shown) => piece.Also(piece => piece.Node.SetActive(shown));

        /// <summary>Adds children to the piece's node.</summary>
        public T Holding(params ReadOnlySpan<Node> children)
        {
            piece.Node.Add(children);
            return piece;
        }

        /// <summary>Adds a child before all the others: behind them, and first in a row or column.</summary>
        public T HoldingFirst(Node child)
        {
            piece.Node.Add(child);
            child.SetSiblingIndex(0);
            return piece;
        }

        /// <summary>Attaches a behaviour to the piece's node.</summary>
        public T With(Behaviour behaviour) => piece.Also(piece => piece.Node.With(behaviour));

        /// <summary>Sets whatever has no touch of its own.</summary>
        public T Also(Action<T> change)
        {
            change(piece);
            return piece;
        }

        /// <summary>Moves the piece there while the screen lies on its side.</summary>
        public T InLandscape(float x, float y, float scale = 1) => piece.With(new LandscapePlace(new(x, y), scale));

        /// <summary>Keeps the piece at a handle of a widget, or else of the portrait column, moved by x and y.</summary>
        public T Pinned(Pivot side, float x = 0, float y = 0, Widget? container = null) =>
            piece.With(
                new Anchor
                {
                    Side = side,
                    Offset = new(x, y),
                    Container = container,
                }
            );

        /// <summary>Keeps the piece at a handle of the whole screen, which in landscape is wider than the column.</summary>
        public T PinnedToScreen(Pivot side, float x = 0, float y = 0) =>
            piece.With(
                new Anchor
                {
                    Side = side,
                    Offset = new(x, y),
                    ToScreenEdges = true,
                }
            );
    }

    extension<T>(T widget)
        where T : Widget
    {
        public T Pivoted(Pivot pivot) => widget.Also(widget => widget.Pivot = pivot);

        public T Tinted(Color color) => widget.Also(widget => (widget.Color, widget.BottomColor) = (color, null));

        /// <summary>Keeps the widget as large as the container, which should be its parent. Rows and columns leave it out.</summary>
        public T Filling(Widget container, Insets margin = default) => widget.With(new Stretch { Container = container, Margin = margin });

        public T FillingScreen() => widget.With(new Stretch { ToScreenEdges = true });
    }

    extension<T>(T button)
        where T : Button
    {
        public T OnClick(Action action) => button.Also(button => button.Clicked += action);

        public T Sounding(SoundKey sound) => button.Also(button => button.ClickSound = sound);

        /// <summary>Puts a badge or sticker on the upper right corner, where it bounces with the button.</summary>
        public T Badged(Node badge)
        {
            // Held by its right end, so that a longer text grows over the button and not off the screen.
            badge.Get<Widget>()?.Pivot = Pivot.Right;
            var corner = button.Rect.Max + new Vector2(4, 0);
            button.Face!.Add(badge.At(corner.X, corner.Y));
            return button;
        }
    }

    public static Label Aligned(this Label label, Align align) => label.Also(label => label.Align = align);

    public static Stack Aligned(this Stack stack, Align align) => stack.Also(stack => stack.Align = align);
}
