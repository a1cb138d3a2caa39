namespace Sentrix.Content;

/// <summary>The first scene's analytics object, and what the local account and attribution need.</summary>
static class ServicesContent
{
    public static void Register()
    {
        Resources.RegisterTemplate(SingularManager.TemplatePath, () => new Entity("Attribution").With(new AttributionClient()));
        LocalGameServices.ShowPage = AccountPanel.Show;
    }

    public static Entity Analytics() =>
        new Entity("Analytics").With(new AnalyticsHelper(), out var helper).With(new AnalyticsController { helper = helper });
}
