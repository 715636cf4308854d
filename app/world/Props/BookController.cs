namespace Zephlor.Pebblo;

/// <summary>A picture book. Two pages lie still, and one leaf appears between them for each turn.</summary>
public sealed class BookController : StateMachine
{
    const string LeafAtRest = "Idle";

    [Designer(Required = true)] Page[] pages = [];

    /// <summary>The front of the turning leaf; <see cref="SecondPage"/> is its back.</summary>
    [Designer(Required = true)] public Material FirstPage = null!;

    [Designer(Required = true)] public Material SecondPage = null!;

    /// <summary>The left page; <see cref="SecondBookPage"/> is the right one.</summary>
    [Designer(Required = true)] public Material FirstBookPage = null!;

    [Designer(Required = true)] public Material SecondBookPage = null!;
    [Designer(Required = true)] Animator bookAnimator = null!;
    [Designer(Required = true)] Animator pageAnimator = null!;
    [Designer] DesignerEvent onBookOpen = new();
    [Designer] DesignerEvent onBookClose = new();
    [Designer] DesignerEvent onPageTurn = new();

    int currentPage;
    bool isNextPage;

    public void Open()
    {
        bookAnimator.SetTrigger("Open");
        ShowCurrentSpread();
        onBookOpen.Raise();
    }

    public void Close()
    {
        bookAnimator.SetTrigger("Close");
        onBookClose.Raise();
    }

    public void NextPage()
    {
        if (currentPage < pages.Length - 1)
            openPage(++currentPage, next: true);
    }

    public void PrevPage()
    {
        if (currentPage > 0)
            openPage(--currentPage, next: false);
    }

    protected override void OnFirstFrame() => pageAnimator.SceneObject.SetActive(false);

    void openPage(int pageNum, bool next)
    {
        StopAllRoutines();
        pageAnimator.SceneObject.SetActive(true);
        isNextPage = next;

        // The leaf lies between the same two spreads whichever way it turns.
        int later = isNextPage ? pageNum : pageNum + 1;
        (FirstPage.MainTexture, SecondPage.MainTexture) = (pages[later - 1].Second, pages[later].First);
        if (isNextPage)
            SecondBookPage.MainTexture = pages[pageNum].Second;
        else
            FirstBookPage.MainTexture = pages[pageNum].First;

        pageAnimator.SetTrigger(isNextPage ? "Next" : "Prev");
        StartRoutine(FinishTurn());
        onPageTurn.Raise();
    }

    IEnumerator FinishTurn()
    {
        while (pageAnimator.CurrentState.Name == LeafAtRest)
            yield return null;
        while (pageAnimator.CurrentState.Name != LeafAtRest)
            yield return null;

        ShowCurrentSpread();
        pageAnimator.SceneObject.SetActive(false);
    }

    void ShowCurrentSpread() =>
        (FirstBookPage.MainTexture, SecondBookPage.MainTexture) = (pages[currentPage].First, pages[currentPage].Second);
}

/// <summary>The left and the right picture of one spread.</summary>
public sealed class Page
{
    [Designer] public Texture? First;
    [Designer] public Texture? Second;
}
