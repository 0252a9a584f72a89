using System.Numerics;

namespace Skyvault.Engine;

/// <summary>
/// A widget's rectangle on a UI canvas, in the canvas's reference units (1280x720 scaled to the
/// window), y pointing down. The anchors pick a region of the parent rectangle (0,0 its top left,
/// 1,1 its bottom right); <see cref="AnchoredPosition"/> moves the pivot from the anchors' reference
/// point and <see cref="SizeDelta"/> adds to the anchored region's size. Equal anchors give a fixed-size
/// widget pinned to that point of its parent; anchors 0,0 and 1,1 stretch it with the parent.
/// </summary>
public class UIRect : Component
{
    private static int layoutVersion;
    private Vector2 anchorMin = new(0.5f, 0.5f), anchorMax = new(0.5f, 0.5f), pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition, sizeDelta = new(100, 100);
    private bool clipChildren;
    private int cachedFrame = -1, cachedVersion = -1;
    private Vector2 cachedScreen;
    private RectF cachedLocal;

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Changed(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Changed(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; Changed(); } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; Changed(); } }
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Changed(); } }
    /// <summary>Children are only drawn and hit inside this rectangle (scroll view viewports).</summary>
    public bool ClipChildren { get => clipChildren; set { clipChildren = value; Changed(); } }

    /// <summary>Width and height in canvas units; setting keeps the anchors and changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get { var r = CanvasRect; return new Vector2(r.width, r.height); }
        set { var current = Size; SizeDelta += value - current; }
    }

    /// <summary>Pins the widget to one anchor point of its parent with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
        Changed();
    }

    /// <summary>Stretches the widget over its parent, inset by margins (left, top, right, bottom).</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        Changed();
    }

    /// <summary>The canvas this widget is drawn on (the nearest one above it), or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c) return c;
            return null;
        }
    }

    /// <summary>The rectangle in canvas units, origin at the canvas's top left.</summary>
    public virtual RectF CanvasRect
    {
        get
        {
            var screen = Runtime.Current.Display.Size;
            int frame = Runtime.Current.Time.FrameCount;
            if (cachedFrame == frame && cachedVersion == layoutVersion && cachedScreen == screen) return cachedLocal;
            var parentRect = ParentRect?.CanvasRect ?? default;
            var aMin = new Vector2(parentRect.x + anchorMin.X * parentRect.width, parentRect.y + anchorMin.Y * parentRect.height);
            var aMax = new Vector2(parentRect.x + anchorMax.X * parentRect.width, parentRect.y + anchorMax.Y * parentRect.height);
            var size = aMax - aMin + sizeDelta;
            var pivotPos = aMin + (aMax - aMin) * pivot + anchoredPosition;
            var min = pivotPos - size * pivot;
            cachedLocal = new RectF(min.X, min.Y, size.X, size.Y);
            cachedFrame = frame;
            cachedVersion = layoutVersion;
            cachedScreen = screen;
            return cachedLocal;
        }
    }

    /// <summary>The rectangle on the screen, in pixels, origin top left.</summary>
    public virtual RectF ScreenRect
    {
        get
        {
            var r = CanvasRect;
            float s = Canvas?.Scale ?? 1f;
            return new RectF(r.x * s, r.y * s, r.width * s, r.height * s);
        }
    }

    /// <summary>The nearest rectangle above this one (its parent object's, or further up).</summary>
    internal UIRect? ParentRect
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<UIRect>() is { } r) return r;
            return null;
        }
    }

    /// <summary>Any layout change makes every cached rectangle recompute on its next read.</summary>
    internal static void Changed() => layoutVersion++;

    protected override void OnEnabled() => Changed();
    protected override void OnDisabled() => Changed();
}
