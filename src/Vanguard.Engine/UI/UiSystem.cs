using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.UI;

/// <summary>Lays out the canvases, routes pointer events to widgets and produces the frame's UI draw list.</summary>
/// <remarks>
/// Each frame the boxes are laid out and pointers are routed before any update runs, and the layout and the
/// draw list are built again after late update, so changes made in an update show in the same frame.
/// </remarks>
public sealed class UiSystem : EngineSystem
{
    /// <summary>The mouse; it acts with its left button and only while the cursor is not locked.</summary>
    public const int MousePointerId = 0;

    /// <summary>How far a held pointer must move, in window pixels, before a press becomes a drag.</summary>
    public const float DragThreshold = 6f;

    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> ordered = new();
    private readonly List<UiPointer> pointers = new();
    private readonly UiDrawList drawList;
    private UiDrawCommand[] commands = new UiDrawCommand[256];
    private int commandCount;
    private UiRaycastTarget[] targets = new UiRaycastTarget[128];
    private int targetCount;

    public UiSystem()
    {
        pointers.Add(new UiPointer(MousePointerId, isMouse: true));
        drawList = new UiDrawList(this);
    }

    /// <summary>The frame's draw commands in window pixels, back to front; rebuilt at the end of each frame.</summary>
    public IReadOnlyList<UiDrawCommand> DrawList => drawList;

    /// <summary>The same commands as a span, for drawing without an enumerator.</summary>
    public ReadOnlySpan<UiDrawCommand> DrawCommands => commands.AsSpan(0, commandCount);

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The window size the layout was made for, pixels.</summary>
    public Vector2 WindowSize { get; private set; } = UiLayout.ReferenceResolution;

    /// <summary>The root canvas size in reference pixels (1280x720 stretched to the window's shape).</summary>
    public Vector2 CanvasSize => WindowSize / Scale;

    /// <summary>Measures strings as the host draws them; texts shrink to fit their boxes when one is set.</summary>
    public ITextMeasurer? TextMeasurer { get; set; }

    /// <summary>Called for every text the UI builder makes, so the game can attach what texts need (translation).</summary>
    public Action<Text>? TextCreated { get; set; }

    /// <summary>The text field that takes the keyboard, if any: the game should not read typing keys meanwhile.</summary>
    public InputField? focusedInputField { get; private set; }

    public override void OnFrameStart()
    {
        Refresh();
        var input = World.Current.Input;
        for (var i = 0; i < pointers.Count; i++) ProcessPointer(pointers[i], input);
        ProcessKeyboard(input);
    }

    public override void OnFrameEnd() => Refresh();

    public override void OnSceneActivated()
    {
        for (var i = 0; i < pointers.Count; i++) pointers[i].Reset();
        focusedInputField = null;
    }

    /// <summary>Lays everything out and rebuilds the draw list now (tests, and after building a screen).</summary>
    public void Refresh()
    {
        WindowSize = Vector2.Max(World.Current.Input.screenSize, Vector2.One);
        Scale = UiLayout.ScaleFor(WindowSize);
        var canvasRect = new Vector4(0f, 0f, WindowSize.X / Scale, WindowSize.Y / Scale);
        commandCount = 0;
        targetCount = 0;
        OrderCanvases();
        for (var i = 0; i < ordered.Count; i++)
            Walk(ordered[i].sceneObject, canvasRect, canvasRect, 1f, true, true, true, Color.white, null);
    }

    /// <summary>
    /// Sets an extra pointer (a touch): its window position and whether it is held. It stays where it was put
    /// until the next call; a release ends it after that frame. Id 0 is the mouse and cannot be injected.
    /// </summary>
    public void InjectPointer(int id, Vector2 windowPosition, bool down)
    {
        if (id == MousePointerId) throw new ArgumentOutOfRangeException(nameof(id), "Pointer 0 is the mouse; injected pointers need another id.");
        var pointer = Find(id);
        if (pointer == null)
        {
            pointer = new UiPointer(id, isMouse: false);
            pointers.Add(pointer);
        }
        pointer.present = true;
        pointer.windowPosition = windowPosition;
        pointer.down = down;
        if (down) World.Current.Input.lastDevice = InputDevice.Touch;
    }

    /// <summary>True when the pointer was over a graphic that catches the pointer this frame.</summary>
    public bool IsPointerOverUi(int pointerId = MousePointerId) => Find(pointerId)?.hit != null;

    /// <summary>The object under the pointer this frame (the hit graphic's object), if any.</summary>
    public SceneObject? ObjectUnderPointer(int pointerId = MousePointerId) => Find(pointerId)?.hit;

    /// <summary>The frontmost graphic that catches the pointer at a window position.</summary>
    public Graphic? Raycast(Vector2 windowPosition)
    {
        var point = windowPosition / Scale;
        for (var i = targetCount - 1; i >= 0; i--)
        {
            ref var target = ref targets[i];
            if (UiLayout.Contains(target.rect, point) && UiLayout.Contains(target.clip, point)) return target.graphic;
        }
        return null;
    }

    /// <summary>An element's laid-out box in window pixels (left, top, width, height).</summary>
    public Vector4 WindowRectOf(UiElement element) => element.rect * Scale;

    /// <summary>
    /// An element's box in reference pixels as the layout places it, whether or not it is shown now (checks of
    /// screens that are closed).
    /// </summary>
    public Vector4 LayoutRectOf(UiElement element)
    {
        var chain = new List<UiElement>();
        for (var t = element.transform; t.parent != null; t = t.parent)
            if (t.sceneObject.GetComponent<UiElement>() is { } box) chain.Add(box);
        var rect = new Vector4(0f, 0f, CanvasSize.X, CanvasSize.Y);
        for (var i = chain.Count - 1; i >= 0; i--) rect = UiLayout.Place(rect, chain[i]);
        return rect;
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Focus(InputField? field) => focusedInputField = field;

    private UiPointer? Find(int id)
    {
        for (var i = 0; i < pointers.Count; i++)
            if (pointers[i].id == id) return pointers[i];
        return null;
    }

    /// <summary>Root canvases by sorting order; equal orders keep the order they were enabled in.</summary>
    private void OrderCanvases()
    {
        ordered.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (IsNested(canvas)) continue;
            var at = ordered.Count;
            while (at > 0 && ordered[at - 1].sortingOrder > canvas.sortingOrder) at--;
            ordered.Insert(at, canvas);
        }
    }

    private static bool IsNested(Canvas canvas)
    {
        for (var o = UiEvents.Parent(canvas.sceneObject); o != null; o = UiEvents.Parent(o))
            if (o.GetComponent<Canvas>() is { isActiveAndEnabled: true }) return true;
        return false;
    }

    // dim is the disabled tint of a widget above: its label and icon dim with its face, which its own state tint
    // already dims (undimmed), so a disabled button looks disabled as a whole.
    private void Walk(SceneObject obj, Vector4 parentRect, Vector4 clip, float alpha, bool interactable, bool blocks, bool root,
        Color dim, Graphic? undimmed)
    {
        if (!obj.activeInHierarchy) return;
        var components = obj.Components;
        var rect = parentRect;
        var masks = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiElement element when !element.isDestroyed:
                    if (!root) rect = UiLayout.Place(parentRect, element);
                    element.rect = rect;
                    break;
                case CanvasGroup { isActiveAndEnabled: true } group when group.ignoreParentGroups:
                    alpha = group.alpha;
                    interactable = group.interactable;
                    blocks = group.blocksRaycasts;
                    break;
                case CanvasGroup { isActiveAndEnabled: true } group:
                    alpha *= group.alpha;
                    interactable &= group.interactable;
                    blocks &= group.blocksRaycasts;
                    break;
                case RectMask { isActiveAndEnabled: true }:
                    masks = true;
                    break;
            }
        }

        var childDim = dim;
        var childUndimmed = undimmed;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Selectable selectable)
            {
                selectable.groupsAllowInteraction = interactable;
                if (selectable.isActiveAndEnabled && !selectable.IsInteractable())
                {
                    childDim = Multiply(dim, selectable.disabledColor);
                    childUndimmed = selectable.targetGraphic;
                }
            }
            if (component is IUiLayoutHook hook && component is Behaviour { isActiveAndEnabled: true }) hook.BeforeChildrenLayout(rect);
        }

        // Widgets set their tints above, so graphics draw with this frame's state whatever the component order.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { isActiveAndEnabled: true } graphic) continue;
            Emit(graphic, rect, clip, alpha, ReferenceEquals(graphic, undimmed) ? Color.white : dim);
            if (graphic.raycastTarget && blocks) AddTarget(graphic, rect, clip);
        }

        if (masks) clip = UiLayout.Intersect(clip, rect);
        var children = obj.transform.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i].sceneObject, rect, clip, alpha, interactable, blocks, false, childDim, childUndimmed);
    }

    private static Color Multiply(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    private void Emit(Graphic graphic, Vector4 rect, Vector4 clip, float alpha, Color dim)
    {
        var color = Multiply(graphic.drawnColor, dim);
        color = color.WithAlpha(color.a * alpha);
        if (color.a <= 0f || clip.Z <= 0f || clip.W <= 0f) return;
        if (commandCount == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        ref var command = ref commands[commandCount];
        command = default;
        command.color = color;
        command.clip = clip * Scale;
        if (graphic.Describe(ref command, rect * Scale, Scale)) commandCount++;
        else command = default;
    }

    private void AddTarget(Graphic graphic, Vector4 rect, Vector4 clip)
    {
        if (targetCount == targets.Length) Array.Resize(ref targets, targets.Length * 2);
        targets[targetCount++] = new UiRaycastTarget { graphic = graphic, rect = rect, clip = clip };
    }

    private void ProcessKeyboard(InputState input)
    {
        var field = focusedInputField;
        if (field == null) return;
        if (!field.IsInteractable())
        {
            focusedInputField = null;
            return;
        }
        field.ProcessKeyboard(input);
    }

    private void ProcessPointer(UiPointer pointer, InputState input)
    {
        if (pointer.isMouse)
        {
            pointer.present = !input.cursorLocked;
            pointer.windowPosition = input.mousePosition;
            pointer.down = pointer.present && input.GetMouseButton(MouseButton.Left);
        }
        var data = pointer.data;
        var windowDelta = pointer.hadPosition && pointer.present ? pointer.windowPosition - pointer.lastWindowPosition : Vector2.Zero;
        data.windowPosition = pointer.windowPosition;
        data.position = pointer.windowPosition / Scale;
        data.windowDelta = windowDelta;
        data.delta = windowDelta / Scale;
        data.scrollDelta = 0f;
        var hit = pointer.present ? Raycast(pointer.windowPosition)?.sceneObject : null;
        pointer.hit = hit;
        data.pointerCurrentRaycast = hit;

        var pressed = pointer.down && !pointer.wasDown;
        var released = !pointer.down && pointer.wasDown;
        if (pressed)
        {
            Hover(pointer, hit);
            Press(pointer, hit);
        }
        else if (released)
        {
            Drag(pointer);
            Release(pointer, hit);
            Hover(pointer, pointer.isMouse ? hit : null);
        }
        else
        {
            Hover(pointer, pointer.isMouse || pointer.down ? hit : null);
            if (pointer.down) Drag(pointer);
        }
        if (pointer.isMouse && hit != null && input.scrollDelta != 0f)
        {
            data.scrollDelta = input.scrollDelta;
            UiEvents.Execute<IScrollHandler>(UiEvents.FindHandler<IScrollHandler>(hit), data, static (h, d) => h.OnScroll(d));
        }

        pointer.wasDown = pointer.down;
        pointer.lastWindowPosition = pointer.windowPosition;
        pointer.hadPosition = pointer.present;
        if (!pointer.isMouse && !pointer.down) pointer.present = false;
    }

    private void Hover(UiPointer pointer, SceneObject? target)
    {
        if (pointer.hovered == target) return;
        var common = UiEvents.CommonAncestor(pointer.hovered, target);
        for (var o = pointer.hovered; o != null && o != common; o = UiEvents.Parent(o))
            UiEvents.Execute<IPointerExitHandler>(o, pointer.data, static (h, d) => h.OnPointerExit(d));
        pointer.hovered = target;
        for (var o = target; o != null && o != common; o = UiEvents.Parent(o))
            UiEvents.Execute<IPointerEnterHandler>(o, pointer.data, static (h, d) => h.OnPointerEnter(d));
    }

    private void Press(UiPointer pointer, SceneObject? hit)
    {
        var data = pointer.data;
        data.pressPosition = data.position;
        data.eligibleForClick = true;
        data.dragging = false;
        pointer.pressWindowPosition = pointer.windowPosition;
        if (focusedInputField != null && !UiEvents.IsWithin(hit, focusedInputField.sceneObject)) focusedInputField.DeactivateInputField();

        var down = UiEvents.FindHandler<IPointerDownHandler>(hit);
        pointer.clickTarget = UiEvents.FindHandler<IPointerClickHandler>(hit);
        pointer.pressTarget = down ?? pointer.clickTarget;
        pointer.dragTarget = UiEvents.FindHandler<IDragHandler>(hit);
        data.pointerPress = pointer.pressTarget;
        data.pointerDrag = pointer.dragTarget;
        UiEvents.Execute<IPointerDownHandler>(down, data, static (h, d) => h.OnPointerDown(d));
    }

    private void Drag(UiPointer pointer)
    {
        var data = pointer.data;
        if (pointer.dragTarget == null) return;
        if (!data.dragging)
        {
            if (Vector2.Distance(pointer.windowPosition, pointer.pressWindowPosition) < DragThreshold) return;
            data.dragging = true;
            UiEvents.Execute<IBeginDragHandler>(pointer.dragTarget, data, static (h, d) => h.OnBeginDrag(d));
            if (pointer.pressTarget != pointer.dragTarget)
            {
                // The drag belongs to a parent (a scroll view): the pressed child lets go and will not click.
                UiEvents.Execute<IPointerUpHandler>(pointer.pressTarget, data, static (h, d) => h.OnPointerUp(d));
                data.eligibleForClick = false;
                pointer.pressTarget = null;
                data.pointerPress = null;
            }
        }
        if (data.windowDelta != Vector2.Zero)
            UiEvents.Execute<IDragHandler>(pointer.dragTarget, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(UiPointer pointer, SceneObject? hit)
    {
        var data = pointer.data;
        UiEvents.Execute<IPointerUpHandler>(pointer.pressTarget, data, static (h, d) => h.OnPointerUp(d));
        var clickNow = UiEvents.FindHandler<IPointerClickHandler>(hit);
        if (pointer.clickTarget != null && pointer.clickTarget == clickNow && data.eligibleForClick)
            UiEvents.Execute<IPointerClickHandler>(clickNow, data, static (h, d) => h.OnPointerClick(d));
        if (data.dragging)
            UiEvents.Execute<IEndDragHandler>(pointer.dragTarget, data, static (h, d) => h.OnEndDrag(d));
        data.dragging = false;
        data.pointerPress = null;
        data.pointerDrag = null;
        pointer.pressTarget = null;
        pointer.clickTarget = null;
        pointer.dragTarget = null;
    }
}
