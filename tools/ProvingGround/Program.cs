namespace Sentrix.ProvingGround;

static class Program
{
    static int Main() => 0;
}
