/*
 * Hosts a test scene and supplies the builders for its floor, boxes, balls and footballers. The
 * constructor registers the build callback as a scene and loads it, and the tests call the static
 * builders from inside that callback. Balls and footballers each get a ContactLog, which tests
 * read after running the host. Disposing the scene disposes the host.
 */
using System.Numerics;

namespace Golazo.Engine.Tests.Physics;

/// <summary>A headless host running one small scene built by the test.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene(Action build, float frameTime = 1f / 60f)
    {
        Host = new HeadlessHost(new HostOptions { FrameTime = frameTime }, r => r.Scenes.Register("Physics", build));
        Host.LoadScene("Physics");
    }

    public HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();

    public static GameObject Floor(float bounciness = 0f)
    {
        var floor = new GameObject("Floor");
        // Half the 1 m thickness below zero, which puts the top surface at y = 0.
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        var box = floor.AddComponent<BoxCollider>();
        box.size = new Vector3(200f, 1f, 200f);
        box.bounciness = bounciness;
        return floor;
    }

    public static GameObject Box(string name, Vector3 position, Vector3 size)
    {
        var box = new GameObject(name);
        box.transform.position = position;
        box.AddComponent<BoxCollider>().size = size;
        return box;
    }

    public static Rigidbody Ball(Vector3 position, float bounciness = 0.5f)
    {
        var ball = new GameObject("Ball");
        ball.transform.position = position;
        var sphere = ball.AddComponent<SphereCollider>();
        // A ball at rest on the floor therefore has its centre at y = 0.11, a height some tests
        // start from.
        sphere.radius = 0.11f;
        sphere.bounciness = bounciness;
        var body = ball.AddComponent<Rigidbody>();
        body.mass = 0.43f;
        body.angularDrag = 0f;
        body.maxAngularVelocity = 100f;
        ball.AddComponent<ContactLog>();
        return body;
    }

    public static CharacterController Footballer(string name, Vector3 feet, float radius = 0.4f)
    {
        var player = new GameObject(name) { tag = "Player" };
        player.transform.position = feet;
        var controller = player.AddComponent<CharacterController>();
        controller.height = 1.8f;
        controller.radius = radius;
        // Half the height of 1.8, so the object's own position is at the feet and a footballer on
        // the floor stands at y = 0.
        controller.center = new Vector3(0f, 0.9f, 0f);
        player.AddComponent<ContactLog>();
        return controller;
    }
}

/// <summary>Records the contacts its object reports.</summary>
internal sealed class ContactLog : Behaviour
{
    /// <summary>
    /// Entries stay in the order the contacts were delivered and are not cleared here, which lets
    /// tests check both order and count.
    /// </summary>
    public readonly List<(GameObject other, string tag, float speed, Vector3 normal)> Contacts = new();

    protected internal override void OnCollisionEnter(Collision collision) =>
        Contacts.Add((collision.gameObject, collision.gameObject.tag, collision.relativeSpeed, collision.normal));
}
