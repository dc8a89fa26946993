using Newtonsoft.Json;
using Java = Quelmora.Device.Utility;

namespace Quelmora;

/// <summary>
/// The client of the phone's ad and configuration SDK. It brings the SDK up with a local default configuration, waits a bounded
/// time for the remote one and for the mediation layer, has the ad objects made on the UI thread, and reports once that it is done.
/// </summary>
public sealed partial class ConfigUtilityClient : IConfigUtilityClient
{
    public static readonly bool USEBANNER = true;
    public static readonly bool USEINTER = true;
    public static readonly bool USENATIVE = false;

    public const string maxbanner = "e73c1f9a06d5b842";
    public const string maxinter = "b16e4d07a9f2c53e";
    public const string maxreward = "5a90d2e7c4b1f368";

    /// <summary>The publisher prefix of the house network's ad units.</summary>
    public const string AdUnitPrefix = "house-pub-";

    public const string BannerUnit = AdUnitPrefix + "6051729340817265/7140956328";
    public const string RewardedUnit = AdUnitPrefix + "6051729340817265/5829031467";

    /// <summary>How long to wait for a configuration update once the SDK says that one is coming.</summary>
    private const float ConfigWait = 3;

    /// <summary>How much longer to wait, past that, for the mediation layer and the ad objects.</summary>
    private const float FinalWait = 3;

    public static readonly IReadOnlyList<string> TestDevices =
    [
        "A1C7D90B55E24F6C8D13B7E0F2A94C61",
        "C4E8F02A7B19D65E30A4C8B2F71D9E05",
        "E9B3A5D72C46F18B0E5D93A7C2F6B840",
        "7c2e91ab-3f58-4d06-b9a4-e05d6c18f273",
        "a9d04b6e-52c1-47f8-8e3b-b16f9c27d045",
    ];

    private readonly ManualResetEventSlim _mre = new(true);
    private int adCreating;
    private volatile bool adCreatingFinished;
    private volatile bool maxFinished;
    private Action? initializeCallback;
    private Java.AdManager admanager = null!;
    private volatile Java.AdViewClient? adview;
    private volatile Java.InterstitialAd? interad;
    private volatile Java.UniNativeAdLoader? nativead;
    private bool isInitialed;
    private BannerSize preferedBannerSize = BannerSize.Banner_Adaptive;

    /// <summary>The SDK's ad objects exist, or the final time-out gave up on them.</summary>
    public bool AdObjectsReady => adCreatingFinished;

    public bool MediationReady => maxFinished;

    private static IActivity CurrentActivity => Phone.currentActivity;

    /// <summary>The configuration that the SDK uses until a remote one arrives, written compactly.</summary>
    public static string getLocalConfig()
    {
        var config = JsonConvert.SerializeObject(new
        {
            ad = new
            {
                banner = new
                {
                    type = "priority",
                    ad = new object[] { new { type = "maxwrap", id = maxbanner, valid = 30 }, new { type = "google", id = BannerUnit, valid = 30 } },
                },
                inter = new { type = "priority", ad = new object[] { new { type = "max", id = maxinter } } },
                _rewarded = new
                {
                    type = "priority",
                    ad = new object[] { new { type = "max", id = maxreward }, new { type = "google", id = RewardedUnit } },
                },
            },
        }, Formatting.None);
        Log.Info(config);
        return config;
    }

    public override void initialize(Component host, Action? initializeCallback)
    {
        hostRef = new WeakReference<Component>(host);
        this.initializeCallback = initializeCallback;
        isInitialed = true;
        initialConfigUtility(CurrentActivity);
    }

    public override void SetPreferedBannerSize(BannerSize size)
    {
        if (isInitialed)
            Log.Error("SetPreferedBannerSize should called before ConfigUtilityClient.initialize()");
        preferedBannerSize = size;
    }

    private void initialConfigUtility(IActivity activity)
    {
        // The listeners come first, so that even an SDK that breaks below leaves the game something to subscribe to.
        interadListener = new InterstitialAdListener();
        bannerListener = new BannerAdListener();
        rewardListener = new RewardVideoAdListener();
        nativeListener = new UniNativeAdListener();

        var wait = 0f;
        try
        {
            var sdk = Java.ConfigUtility.getInstance();
            admanager = Java.AdManager.Class;
            foreach (var device in TestDevices)
                admanager.addTestDevices(device);
            admanager.setAttributionEnabled(true);
            sdk.initialize(activity, Phone.Settings.MakerDomain, getLocalConfig(), null);

            var update = new ConfigCenterUpdateListener();
            update.OnConfigCenterUpdated += (_, _) =>
            {
                Log.Info("call initial Admanager in callback");
                initialAdManager(activity);
            };
            sdk.getConfigCenter().setOnConfigCenterUpdateListener(update);
            wait = sdk.checkConfigUD(activity) ? ConfigWait : 0;
        }
        catch (Exception exception)
        {
            // An SDK that breaks at start-up costs the ads, never the start-up: the wait below still ends in the callback.
            Log.Error(exception.Message);
            Log.Error(exception.StackTrace ?? "");
        }

        if (Host is { } host)
        {
            host.StartRoutine(initializeProcessWaiting(activity, wait));
        }
        else
        {
            initialAdManager(activity);
            initializeCallback?.Invoke();
        }
    }

    private IEnumerator<Wait> initializeProcessWaiting(IActivity activity, float timeout)
    {
        var (elapsed, called, limit) = (0f, false, timeout + FinalWait);
        while (!(adCreatingFinished && maxFinished))
        {
            yield return Wait.Frame;
            elapsed += Clock.DeltaTime;
            if (!called && elapsed > timeout)
            {
                called = true;
                Log.Info("timeout for wait config update");
                initialAdManager(activity);
            }
            if (elapsed > limit)
            {
                Log.Info("final timeout for wait initialAdManager");
                adCreatingFinished = maxFinished = true;
            }
        }
        initializeCallback?.Invoke();
    }

    /// <summary>Runs once, on the main thread or on the thread that delivered the configuration update.</summary>
    private void initialAdManager(IActivity activity)
    {
        Log.Info("Enter initialAdManager");
        if (Interlocked.Exchange(ref adCreating, 1) == 1)
            return;
        var mediation = new MediationInitializeListener();
        try
        {
            admanager.setPreferedBannerSize((int)preferedBannerSize);
            admanager.setAnalyticsReporter(admanager.newAnalyticsReporter());
            mediation.OnMediationInitialized += (_, _) =>
            {
                Log.Info("max finished");
                maxFinished = true;
            };
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
            Log.Error(exception.StackTrace ?? "");
        }

        activity.runOnUiThread(() =>
        {
            try
            {
                admanager.setMediationInitListener(mediation);
                admanager.onCreate(activity);
                if (USEINTER)
                    interad = admanager.getInterstitialAd("inter");
                if (USEBANNER)
                    adview = admanager.newAdViewClient("banner", activity, (int)BannerPosition.Bottom);
                if (USENATIVE)
                    nativead = admanager.getUniNativeAd("native");
                admanager.onStart(activity);
                admanager.onResume(activity);
            }
            catch (Exception exception)
            {
                Log.Error(exception.Message);
                Log.Error(exception.StackTrace ?? "");
            }
            finally
            {
                adCreatingFinished = true;
            }
        });
    }
}
