/*
 * Gives static access to the scene's shared components through the instance that last ran Awake.
 * Reading them before any Awake throws, and the instance fields must be assigned by then too.
 */
using Brenmor.Engine.Scenes;

namespace Brenmor;

// filled by its owner
public class SceneReferences : Component
{
    private static SceneReferences? _instance;

    public Game GameInstance = null!;
    public DataManager DataManagerInstance = null!;
    public ScriptTableObjectReference ScriptTableObjectReferenceInstance = null!;

    public static Game Game => _instance!.GameInstance;
    public static DataManager DataManager => _instance!.DataManagerInstance;
    public static ScriptTableObjectReference ScriptTableObjectReference => _instance!.ScriptTableObjectReferenceInstance;

    /// <summary>
    /// Zero for every stat type.
    /// </summary>
    public static float GetStatModifiers(StatType statType) => 0f;

    protected override void Awake() => _instance = this;
}
