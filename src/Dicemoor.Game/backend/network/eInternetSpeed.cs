/*
 * Grades connection speed, where a larger number is slower and an unset value reads NONE.
 */
namespace VelaX;

public enum eInternetSpeed { NONE = 0, HIGH = 1, MEDIUM = 2, LOW = 3 }
