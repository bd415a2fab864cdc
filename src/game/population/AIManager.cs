using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Population;

/// <summary>
/// Fills the city with people and bounds their cost: a fixed pool of pedestrians made at start, police made when the
/// wanted level rises, distance switching of people and AI cars on timers, re-activation of a near pedestrian when too
/// few are active, and the target and route points people and traffic use. Distances are metres from the player.
/// </summary>
public sealed partial class AIManager : Behaviour
{
    public const float OptimizePeopleSeconds = 0.1f;
    public const float OptimizeCarsDelay = 1f;
    public const float OptimizeCarsSeconds = 0.25f;
    public const float SpawnCloseSeconds = 2f;
    public const float PeopleZeroDelay = 0.5f;
    public const int RunningAiCarDist = 120;
    public const int RunningAiPeopleDist = 50;
    public const float SpawnRingInner = 0.75f;
    private static InstanceSlot<AIManager> instance;

    /// <summary>The live manager, or null (none yet, destroyed, or left from an earlier engine).</summary>
    public static AIManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    /// <summary>Pedestrian template (a <see cref="ManAI"/> with its <see cref="Culler"/>).</summary>
    public GameObject? man;

    /// <summary>Police template (a <see cref="ManAI"/> with <see cref="ManAI.IsPolice"/> set).</summary>
    public GameObject? popo;

    public int manCount = 10;
    public int nearManCount = 5;
    public int AlivePolice;
    public int ActivePeopleCount;
    public Transform[] manTargets = [];
    public Transform[] carTargets = [];
    public List<Transform> alivePeople = [];
    public List<Transform> idlePeople = [];
    public List<Transform> shopPeople = [];
    public List<Transform> aiCars = [];
    public int drivablesDist = 100;
    public int aiCarDist = 100;
    public int aiPeopleDist = 150;
    public int idleDist = 100;
    public int shopDist = 40;

    private int savedDrivablesDist;
    private int savedAiCarDist;
    private int savedAiPeopleDist;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        savedDrivablesDist = drivablesDist;
        savedAiCarDist = aiCarDist;
        savedAiPeopleDist = aiPeopleDist;
        SpawnInitialPeople();
        InvokeRepeating(OptimizePeople, OptimizePeopleSeconds, OptimizePeopleSeconds);
        InvokeRepeating(OptimizeCars, OptimizeCarsDelay, OptimizeCarsSeconds);
        InvokeRepeating(SpawnPeopleClose, SpawnCloseSeconds, SpawnCloseSeconds);
        Invoke(PeopleZero, PeopleZeroDelay);
        InvokeRepeating(SpawnCarsClose, SpawnCarsCloseSeconds, SpawnCarsCloseSeconds);
        aiCarDist = RunningAiCarDist;
        aiPeopleDist = RunningAiPeopleDist;
    }

    private void SpawnInitialPeople()
    {
        for (var i = 0; i < manCount + nearManCount; i++)
        {
            SpawnAIManRandomPos();
        }
    }

    /// <summary>Creates one pedestrian at a random target point.</summary>
    public void SpawnAIManRandomPos()
    {
        if (GetRandomTarget() is { } target)
        {
            SpawnPersonAt(target.Position);
        }
    }

    private void SpawnPersonAt(Vector3 position)
    {
        if (man == null)
        {
            Log.Error("AIManager: no pedestrian template");
            return;
        }

        var person = Scene.Instantiate(man, position, Quaternion.Identity);
        MatchCrowdScale(person);
        alivePeople.Add(person.Transform);
    }

    private void MatchCrowdScale(GameObject person)
    {
        if (alivePeople.Count > 0)
        {
            person.Transform.LocalScale = alivePeople[0].LocalScale;
        }
    }

    /// <summary>Re-activates one inactive pedestrian of the pool's near tail at a point just inside the people distance.</summary>
    public void SpawnAIManClosestPos()
    {
        if (GetClosestAiPointTarget() is not { } point)
        {
            return;
        }

        var n = alivePeople.Count;
        for (var i = Math.Max(0, n - nearManCount - 1); i < n; i++)
        {
            var person = alivePeople[i];
            if (!person.GameObject.ActiveInHierarchy)
            {
                person.Position = point.Position;
                person.GameObject.SetActive(true);
                return;
            }
        }
    }

    public void SpawnPeopleClose()
    {
        if (ActivePeopleCount < nearManCount)
        {
            SpawnAIManClosestPos();
        }
    }

    /// <summary>Creates <paramref name="count"/> police at random target points; shooters once the wanted level is 3 or more.</summary>
    public void SpawnPoPos(int count)
    {
        if (popo == null)
        {
            Log.Error("AIManager: no police template");
            return;
        }

        for (var i = 0; i < count; i++)
        {
            if (GetRandomTarget() is not { } target)
            {
                return;
            }

            var officer = Scene.Instantiate(popo, target.Position, Quaternion.Identity);
            MatchCrowdScale(officer);
            AlivePolice++;
            if (GameManager.Instance is { } hub && WantedLevel.PoliceShootAt(hub.wantedLevel) && officer.GetComponent<ManAI>() is { } agent)
            {
                agent.IsShooter = true;
            }
        }
    }

    /// <summary>Counts a police death; every second one lowers the wanted level (<see cref="WantedLevel"/>).</summary>
    public void SubtractPolice() => WantedLevel.PoliceDied(this);

    /// <summary>A uniformly random element of <see cref="manTargets"/>; none, with an error line, when the scene gave none.</summary>
    public Transform? GetRandomTarget()
    {
        if (manTargets.Length == 0)
        {
            Log.Error("AIManager: no target points");
            return null;
        }

        return manTargets[GameRandom.Range(0, manTargets.Length)];
    }

    /// <summary>The first target point strictly between 75 % and 100 % of the people distance from the player, or none.</summary>
    public Transform? GetClosestAiPointTarget()
    {
        if (GameManager.Instance is not { } hub)
        {
            return null;
        }

        foreach (var point in manTargets)
        {
            var d = hub.DistanceFromPlayer(point.Position);
            if (d > SpawnRingInner * aiPeopleDist && d < aiPeopleDist)
            {
                return point;
            }
        }

        return null;
    }

    public Transform? GetNextCarTarget(int index) =>
        index >= 0 && index < carTargets.Length ? carTargets[index] : null;

    public void OptimizePeople()
    {
        Optimize(alivePeople, aiPeopleDist);
        Optimize(idlePeople, idleDist);
        Optimize(shopPeople, shopDist);
    }

    public void OptimizeCars() => Optimize(aiCars, aiCarDist);

    private static void Optimize(List<Transform> objects, int distance)
    {
        if (GameManager.Instance is not { } hub)
        {
            return;
        }

        foreach (var t in objects)
        {
            var go = t.GameObject;
            if (hub.DistanceFromPlayer(t.Position) > distance)
            {
                go.SetActive(false);
            }
            else if (!go.ActiveInHierarchy)
            {
                go.SetActive(true);
            }
        }
    }

    /// <summary>Resizes roaming and idle people and retunes their voices: higher for small people, lower for big ones.</summary>
    public void ScalePeople(float scale)
    {
        var pitch = scale == 1f ? 1f : scale < 1f ? 1.5f : 0.7f;
        foreach (var t in alivePeople.Concat(idlePeople))
        {
            t.LocalScale = new Vector3(scale);
            if (t.GetComponent<AudioSource>() is { } voice)
            {
                voice.Pitch = pitch;
            }
        }
    }

    /// <summary>The player is inside a building: people within 10 m, drivable cars within 30 m, AI cars within 5 m.</summary>
    public void MinimizeDist()
    {
        aiPeopleDist = 10;
        drivablesDist = 30;
        aiCarDist = 5;
    }

    public void ResetDist()
    {
        aiCarDist = savedAiCarDist;
        aiPeopleDist = savedAiPeopleDist;
        drivablesDist = savedDrivablesDist;
    }

    public void PeopleZero() => ActivePeopleCount = 0;

    /// <summary>Takes a dead person out of its list: idle people, shopkeepers or the roaming pool (police are in none).</summary>
    internal void RemovePerson(ManAI person)
    {
        var list = person.IsIdle ? idlePeople : person.IsShopkeeper ? shopPeople : alivePeople;
        list.Remove(person.Transform);
    }
}
