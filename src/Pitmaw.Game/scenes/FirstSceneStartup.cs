using System.Collections;
using Pitmaw.Engine;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Settings;

namespace Pitmaw.Scenes;

/// <summary>
/// In the first scene, beside the settings holder: waits for the publisher layer's start-up (at most
/// <see cref="DefaultStartDelay"/> seconds), takes the remote records over, then opens scene 1.
/// </summary>
public sealed class FirstSceneStartup : Component
{
    public const int NEXT_SCENE = 1;

    /// <summary>Longest wait for the publisher layer, in seconds.</summary>
    public float DefaultStartDelay = 3.1f;

    private Routine? _defaultLoad;
    private bool _done;

    protected override void OnWake()
    {
        // The first scene reloaded later brings a second holder, which removes itself: its start-up does not run.
        if (ABTestLoader.Instance != GetComponent<ABTestLoader>()) return;
        _defaultLoad = StartRoutine(DefaultLoad());
        Mardrel.SubscribeOnInitFinishedEvent(OnMardrelInitFinished);
    }

    private void OnMardrelInitFinished()
    {
        if (_done) return;
        StopRoutine(_defaultLoad);
        ApplyRecords();
        OpenNextScene();
    }

    private IEnumerator DefaultLoad()
    {
        yield return new WaitForSeconds(DefaultStartDelay);
        Mardrel.UnSubscribeOnInitFinishedEvent(OnMardrelInitFinished);
        if (Mardrel.RemoteConfig.HasCache) ApplyRecords();
        OpenNextScene();
    }

    private void ApplyRecords()
    {
        var loader = ABTestLoader.Instance;
        if (loader == null)
        {
            Log.Error("FirstSceneStartup: no settings holder in the first scene");
            return;
        }
        // Whatever the records hold, start-up goes on to the next scene.
        try
        {
            RemoteRecords.LoadAllConfigs(loader);
        }
        catch (Exception e)
        {
            Log.Error($"FirstSceneStartup: the remote records could not be taken over ({e.Message}); the rest keep their defaults");
        }
    }

    private void OpenNextScene()
    {
        _done = true;
        SceneLoader.LoadScene(NEXT_SCENE, SceneLoadMode.Single);
    }
}
