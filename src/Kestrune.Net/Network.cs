namespace Kestrune.Net;

public static class Network;
