using System.Diagnostics.CodeAnalysis;
using Sentrix;

namespace Vantor.Other.Info;

/// <summary>The consent window. It can show the policy, and once accepted it closes the moment it is created.</summary>
public class PrivacyPolicy : Component
{
    public const float ParagraphGap = 20;

    const string playerPrefsMarker = Global.privacyPrefs;
    const string ParagraphBreak = "\r\n\r\n";
    const int ParagraphsAtOnce = 4;

    public bool persistent;
    public required string url;

    /// <summary>Any page that answers while there is a connection.</summary>
    public required string probeUrl;
    public required Text initialTextObject;
    public required Text errorTextObject;
    public required Button startButton;
    public required Scrollbar progressBar;

    /// <summary>Hangs by its middle from the top of the scroll view.</summary>
    public required UiRect contentRect;
    public required StoppableScroll stoppableScroll;
    public required Template paragraphPrefab;
    public required Scrollbar scroll;

    /// <summary>The first and the last of the paragraphs that are active.</summary>
    public int currentMin;
    public int currentMax = ParagraphsAtOnce - 1;
    public bool doneGenerating;
    public UiRect[] paragraphsObjs = [];

    float[] sizes = [];
    Vector2 scrollRectSize;
    Vector2 scrollrectPosition;
    bool closed;

    public PrivacyPolicy() { }

    /// <summary>A window that reads the policy at an address into the parts that every consent window has.</summary>
    [SetsRequiredMembers]
    public PrivacyPolicy(string address, PolicyReader reader)
    {
        url = address;
        probeUrl = address;
        initialTextObject = reader.Welcome;
        errorTextObject = reader.Error;
        startButton = reader.Read;
        progressBar = reader.Progress;
        contentRect = reader.View.Content;
        stoppableScroll = reader.View;
        paragraphPrefab = reader.Paragraph;
        scroll = reader.Scrollbar;
    }

    public static event Action<bool>? onShow;

    /// <summary>Raised for a skip too. Subscribe before the window is created: it may close at once.</summary>
    public static event Action<bool>? onClosed;

    static string textErrorConnection => Translations.Get("consent_error_connection");

    static string textErrorUnexpected => Translations.Get("consent_error_unexpected");

    float ViewHeight => stoppableScroll.Entity.Rect.Size.Y;

    public static bool Accepted() => Prefs.GetInt(playerPrefsMarker) != 0;

    public bool CheckPrefs() => Accepted();

    public void SetPrefs()
    {
        Prefs.SetInt(playerPrefsMarker, 1);
        Prefs.Flush();
    }

    /// <summary>Fetches the policy and shows it in place of the welcome.</summary>
    public void Show()
    {
        onShow?.Invoke(true);
        if (CheckPrefs())
        {
            Close();
            return;
        }

        startButton.Entity.Active = false;
        StartSequence(FetchPolicy());
    }

    /// <summary>
    /// Leaves the policy, or the reason why it could not be shown, for the welcome again. Reading it once more fetches it anew.
    /// </summary>
    public void ShowWelcome()
    {
        StopSequences();
        foreach (var paragraph in paragraphsObjs) paragraph.Entity.Destroy();
        (paragraphsObjs, sizes, doneGenerating) = ([], [], false);
        (currentMin, currentMax) = (0, ParagraphsAtOnce - 1);
        contentRect.Entity.Active = false;
        scroll.Entity.Active = false;
        progressBar.Entity.Active = false;
        errorTextObject.Entity.Active = false;
        initialTextObject.Entity.Active = true;
        startButton.Entity.Active = true;
    }

    public void Close()
    {
        if (closed) return;

        Skip();
        SetPrefs();
        AdManager.Instance.RequestAds();
    }

    public void Skip()
    {
        if (closed) return;

        closed = true;
        onClosed?.Invoke(true);
        Entity.Destroy();
    }

    public void OpenURL() => App.OpenUrl(url);

    public void ParseData(string dataToParse)
    {
        string[] pieces = dataToParse.Split(ParagraphBreak);
        paragraphsObjs = new UiRect[pieces.Length];
        sizes = new float[pieces.Length];
        contentRect.Entity.Active = true;
        for (int i = 0; i < pieces.Length; i++)
        {
            Entity paragraph = paragraphPrefab();
            paragraph.Get<Text>().Value = pieces[i];
            World.Spawn(paragraph, contentRect.Entity);
            Ui.UpdateLayout();
            paragraphsObjs[i] = paragraph.Rect;
            sizes[i] = paragraph.Rect.Size.Y;
            paragraph.Active = i < ParagraphsAtOnce;
        }

        Ui.UpdateLayout();
        contentRect.AnchoredPosition = contentRect.AnchoredPosition with { Y = -contentRect.Size.Y / 2 };
        doneGenerating = true;
    }

    protected override void OnWake()
    {
        if (persistent) Entity.KeepAcrossLoads();
        if (CheckPrefs()) Close();
    }

    // Only a few paragraphs of a long policy are active at a time, and that window follows the reader.
    protected override void OnUpdate()
    {
        if (!doneGenerating) return;

        const float Slack = 1;
        scrollRectSize = contentRect.Size;
        scrollrectPosition = contentRect.AnchoredPosition;
        float above = scrollrectPosition.Y + scrollRectSize.Y / 2;
        float below = scrollRectSize.Y - ViewHeight - above;
        if (below <= Slack && currentMax < paragraphsObjs.Length - 1) MoveWindow(ref currentMax, ref currentMin, 1, above);
        else if (above <= Slack && currentMin > 0) MoveWindow(ref currentMin, ref currentMax, -1, below);
    }

    /// <summary>
    /// Adds a paragraph at one end and drops the one at the other, unless that is still in view. The text stays where it is.
    /// </summary>
    void MoveWindow(ref int front, ref int back, int step, float hiddenBehind)
    {
        front += step;
        paragraphsObjs[front].Entity.Active = true;
        float shift = (sizes[front] + ParagraphGap) / 2;
        if (hiddenBehind > sizes[back] + 2 * ParagraphGap)
        {
            paragraphsObjs[back].Entity.Active = false;
            shift += (sizes[back] + ParagraphGap) / 2;
            back += step;
        }

        Ui.UpdateLayout();
        contentRect.AnchoredPosition = scrollrectPosition - new Vector2(0, step * shift);
        stoppableScroll.StopDrag();
    }

    IEnumerable<Wait> FetchPolicy()
    {
        WebRequest probe = WebRequest.Get(probeUrl);
        yield return Wait.For(probe);

        initialTextObject.Entity.Active = false;
        if (!probe.Succeeded)
        {
            ShowError(textErrorConnection);
            yield break;
        }

        WebRequest page = WebRequest.Get(url);
        progressBar.Entity.Active = true;
        while (!page.IsDone)
        {
            progressBar.Size = page.Progress;
            yield return Wait.Frame;
        }

        progressBar.Entity.Active = false;
        if (!page.Succeeded)
        {
            ShowError(textErrorUnexpected);
            yield break;
        }

        ParseData(page.Text);
        scroll.Entity.Active = true;
    }

    void ShowError(string text)
    {
        errorTextObject.Value = text;
        errorTextObject.Entity.Active = true;
    }
}
