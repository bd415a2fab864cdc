namespace Tukoburg.Game.Host;

/// <summary>Advert event ids; the host echoes them back in decimal when a rewarded video has been watched.</summary>
public enum AndroidToolEnum
{
    None = 0,
    UnLockSkin = 1,
    UnLockGUn = 2,
    AddBullet = 3,
    AddMoney = 4,
    AddMoneyByPhone = 5,
    AddCar = 6,
    UnLockBoost = 7,
}
