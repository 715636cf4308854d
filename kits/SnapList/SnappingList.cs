namespace Kits.SnapList;

/// <summary>A row or column of entries, seen through the object's rectangle, that comes to rest with one in the middle.</summary>
public sealed class SnappingList : Component, IArranges, IClips, IDragListener, IScrollListener, IPointerClickListener
{
    const float GlideRate = 12, RestingGap = 0.001f;

    /// <summary>Its children are the entries.</summary>
    [Designer(Required = true)] UiRect content = null!;

    [Designer] bool vertical;

    /// <summary>Given to every entry; zero stands for the list's own size.</summary>
    [Designer] Vector2 entrySize;

    [Designer] float spacing = 16;

    /// <summary>The size of the entries that are not in the middle, as a share of the one that is.</summary>
    [Designer] float sideScale = 1;

    [Designer] Button? previousButton;
    [Designer] Button? nextButton;

    /// <summary>In pages; between two of them while the list moves.</summary>
    float position;

    float? grip;

    /// <summary>Raised with the index of the entry in front, whenever the list is sent to a page.</summary>
    [Designer] public DesignerEvent<int> OnPageChanged { get; private set; } = new();

    public int Page { get; private set; }
    public int Count => Entries.Count;

    IReadOnlyList<Transform> Entries => content.Transform.Children;
    Vector2 EntrySize => entrySize == Vector2.Zero ? UiRect.SizeOf(SceneObject) : entrySize;
    Vector2 Step => (EntrySize + new Vector2(spacing)) * (vertical ? -Vector2.UnitY : Vector2.UnitX);

    /// <summary>The first entry of an empty list is reported as the page in front.</summary>
    public void Add(SceneObject entry)
    {
        entry.Transform.SetParent(content.Transform, keepWorldPose: false);
        entry.SetActive(true);
        if (Count == 1)
            JumpToPage(0);
        UpdateLayout();
    }

    /// <summary>Hands the entries back, switched off, for the caller to destroy or keep.</summary>
    public List<SceneObject> RemoveAll()
    {
        List<SceneObject> removed = [.. Entries.Select(entry => entry.SceneObject)];
        foreach (var entry in removed)
        {
            entry.SetActive(false);
            entry.Transform.SetParent(null, keepWorldPose: false);
        }
        (Page, position, grip) = (0, 0, null);
        return removed;
    }

    /// <summary>Glides to an entry, or to the nearest that there is.</summary>
    public void GoToPage(int index)
    {
        if (Count == 0)
            return;

        Page = Math.Clamp(index, 0, Count - 1);
        OnPageChanged.Raise(Page);
    }

    public void JumpToPage(int index)
    {
        GoToPage(index);
        position = Page;
    }

    public void Next() => Turn(1);

    public void Previous() => Turn(-1);

    /// <summary>Sizes and places the entries now, as the list otherwise does before it is drawn.</summary>
    public void UpdateLayout()
    {
        if (Count > 0 && Page >= Count)
            GoToPage(Page);

        for (int i = 0; i < Count; i++)
        {
            var entry = Entries[i];
            (entry.Get<UiRect>() ?? entry.SceneObject.Add<UiRect>()).Size = EntrySize;
            entry.PlaceAt(Step * (i - position));
            entry.LocalScale = new(Maths.Lerp(1, sideScale, Math.Abs(i - position)));
        }
        OfferButtons();
    }

    void IArranges.Arrange(Vector2 size) => UpdateLayout();

    void IDragListener.OnDragStart(PointerEventData pointer) => grip = position + PagesFromMiddle(pointer);

    void IDragListener.OnDrag(PointerEventData pointer) =>
        position = Math.Clamp(grip - PagesFromMiddle(pointer) ?? position, -0.4f, Math.Max(Count, 1) - 0.6f);

    void IDragListener.OnDragEnd(PointerEventData pointer)
    {
        grip = null;
        Turn((int)MathF.Round(position) - Page);
    }

    void IScrollListener.OnScroll(PointerEventData pointer) => Turn(pointer.Scroll > 0 ? -1 : 1);

    /// <summary>A click on an entry at the side brings it to the middle.</summary>
    void IPointerClickListener.OnPointerClick(PointerEventData pointer) =>
        Turn((int)MathF.Round(position + PagesFromMiddle(pointer) ?? Page) - Page);

    protected override void OnCreate()
    {
        previousButton?.OnClick.AddListener(Previous);
        nextButton?.OnClick.AddListener(Next);
    }

    protected override void OnFrame()
    {
        float gap = (position - Page) * MathF.Exp(-GlideRate * Time.RealDelta);
        if (grip is null)
            position = Math.Abs(gap) < RestingGap ? Page : Page + gap;
    }

    protected override void OnDisable()
    {
        (position, grip) = (Page, null);
        if (SceneObject.IsActive)
            UpdateLayout();
    }

    void Turn(int pages)
    {
        if (Enabled && Count > 0 && Math.Clamp(Page + pages, 0, Count - 1) != Page)
            GoToPage(Page + pages);
    }

    void OfferButtons()
    {
        previousButton?.Interactable = Enabled && Page > 0;
        nextButton?.Interactable = Enabled && Page < Count - 1;
    }

    float? PagesFromMiddle(PointerEventData pointer) =>
        Canvas.PointOn(content.Transform, pointer) is { } point ? Vector2.Dot(point, Step) / Step.LengthSquared() : null;
}
