using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Flow;

/// <summary>Callback the phone stores to choose the vehicle a watched video delivers.</summary>
public delegate void CarOrder();

/// <summary>The hub's vehicle templates: the eleven that are ordered through a video, the two bought with money, and the list addressed by vehicle type id.</summary>
public sealed partial class GameManager
{
    public GameObject? O_driftCar;
    public GameObject? O_Lambo;
    public GameObject? O_Rampy;
    public GameObject? O_Buggati;
    public GameObject? O_Kart;
    public GameObject? O_Quad;
    public GameObject? O_Skate;
    public GameObject? O_MuscleCar;
    public GameObject? O_Delorean;
    public GameObject? O_Sanchez;
    public GameObject? O_Cycle;
    public GameObject? O_Formula;
    public GameObject? O_Chair;

    /// <summary>Vehicle templates by type id (an entry may be null where no vehicle has that id).</summary>
    public List<GameObject?> garageCars = [];

    /// <summary>The order the phone chose; run when the order's video has been watched.</summary>
    public CarOrder? currentOrder;
}
