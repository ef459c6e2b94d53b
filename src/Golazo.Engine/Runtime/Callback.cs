/*
 * Names Behaviour's parameterless callbacks; OnCollisionEnter, which takes an argument, is not
 * among them.
 */
namespace Golazo.Engine;

internal enum Callback
{
    Awake,
    OnEnable,
    Start,
    Update,
    FixedUpdate,
    LateUpdate,
    OnGUI,
    OnDisable,
    OnDestroy,
}
