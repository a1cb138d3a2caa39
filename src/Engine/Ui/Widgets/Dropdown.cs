namespace Sentrix.Engine;

/// <summary>A choice among options, which opens as a list over everything else.</summary>
public class Dropdown : Button
{
    const int ListOrder = 30000;

    int index;
    Entity? popup;

    /// <summary>Raised with the new index, after the caption has changed.</summary>
    public event Action<int>? Changed;

    /// <summary>After changing these directly, call <see cref="RefreshCaption"/>.</summary>
    public List<string> Options { get; } = [];
    public Text? Caption { get; set; }

    /// <summary>Builds the open list, whose rows call <see cref="Choose"/>. The drop-down places it and gives it its width.</summary>
    public Func<Dropdown, Entity>? ListTemplate { get; set; }

    public bool IsOpen => popup.IsAlive();

    /// <summary>The chosen option, or the empty text when there are none.</summary>
    public string Selected => index < Options.Count ? Options[index] : "";

    public int Index
    {
        get => index;
        set
        {
            int before = index;
            SetSilently(value);
            if (index != before) Changed?.Invoke(index);
        }
    }

    public void SetSilently(int value)
    {
        index = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        RefreshCaption();
    }

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshCaption();
    }

    public void ClearOptions()
    {
        Options.Clear();
        SetSilently(0);
    }

    public void RefreshCaption() => Caption?.Value = Selected;

    public void Choose(int option)
    {
        Close();
        Index = option;
    }

    public void Open()
    {
        if (IsOpen || ListTemplate == null || Entity.FindInParents<Canvas>()?.Root is not { } canvas) return;

        // A clear sheet over the whole window closes the list on a click anywhere else.
        var list = ListTemplate(this);
        popup = new Entity("Options")
            .With(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Floating = true })
            .With(new Canvas { OverrideSorting = true, SortOrder = ListOrder })
            .With(new Image { Color = Color.Clear })
            .With(new Button { ShowsState = false }, outside => outside.Clicked += Close)
            .With(list);
        World.Spawn(popup, canvas.Entity);
        list.Rect.Width = Rect.Width;
        Ui.UpdateLayout();

        var own = Ui.ScreenRect(Entity);
        float height = list.Rect.Height * Canvas.Scale;
        float top = own.Y >= height ? own.Y : Math.Min(own.YMax + height, Screen.Height);
        list.Position = new Vector3(own.Center.X, top - height * (1 - list.Rect.Pivot.Y), 0);
    }

    public void Close()
    {
        popup?.Active = false;
        popup?.Destroy();
        popup = null;
    }

    public override void Invoke()
    {
        Open();
        base.Invoke();
    }

    protected override void OnWake() => RefreshCaption();

    protected override void OnDisable() => Close();
}
