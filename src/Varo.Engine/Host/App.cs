namespace Varo.Engine;

/// <summary>The running program: its folders, its focus and its end.</summary>
public static class App
{
    private static bool _quitAsked;

    /// <summary>Raised after the components have had their quit callbacks.</summary>
    public static event Action? Quitting;

    /// <summary>Where saves, settings and the log live. It exists once it has been read or set.</summary>
    public static string DataFolder
    {
        get => field ??= Directory.CreateDirectory(UsualDataFolder).FullName;
        set => field = Directory.CreateDirectory(value).FullName;
    }

    /// <summary>The baked assets, beside the program or in the checkout that it was built in.</summary>
    public static string AssetFolder => field ??= FindAssetFolder();

    /// <summary>The host writes it; a run without a window always has focus.</summary>
    public static bool HasFocus
    {
        get;
        set => Change(ref field, value, Callback.AppFocus);
    } = true;

    /// <summary>The host writes it, for instance while the window is minimised.</summary>
    public static bool IsPaused
    {
        get;
        set => Change(ref field, value, Callback.AppPause);
    }

    /// <summary>True once the quit callbacks have run; the host then stops stepping frames.</summary>
    public static bool HasQuit { get; private set; }

    private static string UsualDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Varo");

    /// <summary>Ends the program at the end of this frame, with pause and then quit callbacks while all objects are alive.</summary>
    public static void Quit() => _quitAsked = true;

    internal static void FinishQuit()
    {
        if (!_quitAsked || HasQuit)
        {
            return;
        }

        Broadcast(Callback.AppPause, true);
        Broadcast(Callback.AppQuit, true);
        HasQuit = true;

        // Each handler saves something of its own, and one that fails must not cost the others their save.
        foreach (Action handler in Quitting?.GetInvocationList().Cast<Action>() ?? [])
        {
            try
            {
                handler();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, nameof(Quitting));
            }
        }
    }

    /// <summary>Tells every component of a flag the host wrote, once for each change.</summary>
    private static void Change(ref bool flag, bool value, Callback callback)
    {
        if (flag != value)
        {
            flag = value;
            Broadcast(callback, value);
        }
    }

    private static void Broadcast(Callback callback, bool flag)
    {
        foreach (Component component in Scenes.FindAll<Component>().OrderBy(component => component.Kind.Order))
        {
            if (component.Owner.IsActive)
            {
                component.Call(callback, flag);
            }
        }
    }

    private static string FindAssetFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Varo.slnx")))
            {
                return Path.Combine(folder.FullName, "assets");
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
