namespace Velmora.Engine.Mathematics;

public static class Scalar;
