namespace Sentrix;

/// <summary>Runs the platform's own consent form, where one is required. Nothing waits for it.</summary>
public static class CMPManager
{
    public static void Init() => Services.ConsentForm.UpdateInformation(error =>
    {
        if (error is null) Services.ConsentForm.ShowIfRequired(Report);
        else Report(error);
    });

    static void Report(string? error)
    {
        if (error is not null) Log.Error(error);
    }
}
