/*
 * Takes a night setting, which changes nothing.
 */
namespace Corvelle;

public partial class CVCoffeeShop : CVBase
{
    public void SetNight(bool night)
    {
    }
}
