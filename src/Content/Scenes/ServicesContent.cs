namespace Sentrix.Content;

/// <summary>The first scene's objects for analytics and rating, and what the local account and attribution need.</summary>
static class ServicesContent
{
    public static void Register() =>
        Resources.RegisterTemplate(SingularManager.TemplatePath, () => new Entity("Attribution").With(new AttributionClient()));

    public static Entity Analytics() =>
        new Entity("Analytics").With(new AnalyticsHelper(), out var helper).With(new AnalyticsController { helper = helper });

    // TODO(services): the rate windows and the account's panel
    public static Entity Rating() => new Entity("Rater").With(new Rater { raterWindow = new Entity(), raterWindow2 = new Entity() });
}
