/*
 * Tells whether the connection is up; an unset value reads NONE, not OFFLINE.
 */
namespace VelaX;

public enum eInternetStatus { NONE = 0, ONLINE = 1, OFFLINE = 2 }
