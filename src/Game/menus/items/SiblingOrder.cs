namespace Sentrix;

/// <summary>How the lessons lift one widget over the lock that covers its siblings.</summary>
static class SiblingOrder
{
    public static void BringToFront(this Entity widget) => widget.SiblingIndex = int.MaxValue;
}
