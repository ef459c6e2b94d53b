using System.Collections;
using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Golazo.Engine;

/// <summary>
/// Sizes Jitter's contact bookkeeping before play, so that a match allocates nothing when contacts begin and end.
/// Jitter keeps, per body, a set of its contacts and a list of the bodies it touches, per island a set of its
/// bodies, and for the world a sharded table of contacts, pools of spare contacts and islands and a few sorting
/// lists; each starts empty and grows at its first use, which in a match is the middle of play: a footballer's
/// first touch of the ball, the ball's first bounce off a board, a cluster of players round the ball. Made large
/// enough once here, none of them grows again in a match. Capacity changes no order in any of them (a .NET set,
/// table or list keeps its entries in the order they came, whatever its size), so play is the same to the bit.
/// The world's own members are private and are found by name once; should a later Jitter lack one, it is left to
/// grow as before.
/// </summary>
internal static class PhysicsCapacity
{
    /// <summary>Contacts and touching bodies a body is ready for: the ball on the grass between four players and a post.</summary>
    private const int PerBody = 8;

    /// <summary>Bodies an island is ready for: the ball and every footballer crowding it.</summary>
    private const int PerIsland = 24;

    /// <summary>Contacts the world is ready for at once (more than a match ever has).</summary>
    private const int Contacts = 128;

    /// <summary>Spare islands: one per body a match can split off at once.</summary>
    private const int SpareIslands = 64;

    /// <summary>Bodies that can move in one step: the ball, every footballer and the referee, with room to spare.</summary>
    private const int MovingBodies = 64;

    private const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;

    private static readonly FieldInfo? BodyContacts = typeof(RigidBody).GetField("InternalContacts", Private);
    private static readonly FieldInfo? BodyConnections = typeof(RigidBody).GetField("InternalConnections", Private);
    private static readonly FieldInfo? IslandBodies = typeof(Island).GetField("InternalBodies", Private);
    private static readonly FieldInfo? ContactTable = typeof(World).GetField("arbiters", Private);
    private static readonly FieldInfo? ContactShards = ContactTable?.FieldType.GetField("dictionaries", Private);
    private static readonly FieldInfo? ContactPool = typeof(World).GetField("arbiterPool", Private);
    private static readonly FieldInfo? IslandPool = typeof(World).GetField("islandPool", Private);
    private static readonly FieldInfo? MovedProxies = typeof(DynamicTree).GetField("movedProxies", Private);

    private const BindingFlags PrivateStatic = BindingFlags.Static | BindingFlags.NonPublic;
    private static readonly Type? IslandSplits = typeof(World).Assembly.GetType("Jitter2.Collision.IslandHelper");

    /// <summary>Jitter's per-thread collections, each made with a capacity when a thread first uses it.</summary>
    private static readonly FieldInfo?[] ThreadScratch =
    [
        typeof(DynamicTree).GetField("_stack", PrivateStatic),
        IslandSplits?.GetField("leftSearchQueue", PrivateStatic),
        IslandSplits?.GetField("rightSearchQueue", PrivateStatic),
        IslandSplits?.GetField("visitedBodiesLeft", PrivateStatic),
        IslandSplits?.GetField("visitedBodiesRight", PrivateStatic),
    ];

    /// <summary>The world's sorting lists and lookups, each filled anew every step.</summary>
    private static readonly string[] StepLists =
        ["islandRanges", "sortedContacts", "sortedSmallConstraints", "sortedConstraints", "dispatchArbiters", "retiredArbiters", "handleToIsland"];

    /// <summary>The world's bags of contacts made and broken in a step.</summary>
    private static readonly string[] StepBags = ["deferredArbiters", "brokenArbiters"];

    /// <summary>The step's queues of contacts and constraints put off, one per thread that steps the world.</summary>
    private static readonly string[] StepQueues = ["deferredContacts", "deferredConstraints", "deferredSmallConstraints"];

    /// <summary>Sizes the world's tables, lists and pools; once, when the world is made.</summary>
    public static void Reserve(World world)
    {
        if (ContactShards?.GetValue(ContactTable!.GetValue(world)) is Dictionary<ArbiterKey, Arbiter>[] shards)
        {
            var perShard = Contacts / shards.Length + 4;
            foreach (var shard in shards)
                shard.EnsureCapacity(perShard);
        }
        if (ContactPool?.GetValue(world) is Stack<Arbiter> contacts)
        {
            contacts.EnsureCapacity(Contacts);
            while (contacts.Count < Contacts)
                contacts.Push(new Arbiter());
        }
        if (IslandPool?.GetValue(world) is Stack<Island> islands)
        {
            islands.EnsureCapacity(SpareIslands * 2);
            while (islands.Count < SpareIslands)
                islands.Push(Sized(new Island()));
        }
        foreach (var name in StepLists)
            EnsureCapacity(typeof(World).GetField(name, Private)?.GetValue(world), Contacts);
        EnsureBag(MovedProxies?.GetValue(world.DynamicTree), MovingBodies);
        foreach (var name in StepBags)
            EnsureBag(typeof(World).GetField(name, Private)?.GetValue(world), Contacts);
        ReserveThreadScratch(world);
    }

    // Some of Jitter's scratch is per thread and made at a thread's first use, in the middle of play: the narrow
    // phase's solver (about 35 KB, at the first deep contact), the tree's search stack, the island split's queues
    // and lists, the step's queues of work put off. Made here for the thread that makes the world, which is the one
    // that steps it: the solver by one small test of two overlapping shapes, the rest set while still empty.
    private static void ReserveThreadScratch(World world)
    {
        NarrowPhase.MprEpa(new BoxShape(1f), new CapsuleShape(0.3f, 1f), JQuaternion.Identity, JQuaternion.Identity,
            JVector.Zero, new JVector(0.5f, 0f, 0f), out _, out _, out _, out _);
        foreach (var name in StepQueues)
        {
            if (typeof(World).GetField(name, Private)?.GetValue(world) is ThreadLocal<Queue<int>> queues)
                queues.Value?.EnsureCapacity(Contacts);
        }
        foreach (var field in ThreadScratch)
        {
            if (field?.FieldType.GetConstructor([typeof(int)]) is { } make && field.GetValue(null) is null)
                field.SetValue(null, make.Invoke([MovingBodies]));
        }
    }

    // Jitter's bags have no way to grow in advance: an empty one is given a larger array.
    private static void EnsureBag(object? bag, int count)
    {
        var type = bag?.GetType();
        var array = type?.GetField("array", Private);
        if (array?.GetValue(bag) is not Array items || type!.GetField("counter", Private)?.GetValue(bag) is not 0 || items.Length >= count)
            return;
        array.SetValue(bag, Array.CreateInstance(items.GetType().GetElementType()!, count));
    }

    /// <summary>Sizes a new body's contact set and contact list, and its island's set of bodies.</summary>
    public static void Reserve(RigidBody body)
    {
        (BodyContacts?.GetValue(body) as HashSet<Arbiter>)?.EnsureCapacity(PerBody);
        (BodyConnections?.GetValue(body) as List<RigidBody>)?.EnsureCapacity(PerBody);
        if (body.Island is { } island)
            Sized(island);
    }

    private static Island Sized(Island island)
    {
        (IslandBodies?.GetValue(island) as HashSet<RigidBody>)?.EnsureCapacity(PerIsland);
        return island;
    }

    // The step lists hold Jitter's private entry types, so they are sized through their own EnsureCapacity.
    private static void EnsureCapacity(object? collection, int count)
    {
        if (collection is ICollection)
            collection.GetType().GetMethod("EnsureCapacity", [typeof(int)])?.Invoke(collection, [count]);
    }
}
