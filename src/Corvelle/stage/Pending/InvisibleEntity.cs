namespace Corvelle;

public partial class InvisibleEntity : CVBase
{
    public virtual void OnNewBar()
    {
    }
}
