namespace Quellmark.Configuration;

// The names are what the configuration file and the preset asset store; the order is the options screen's list.

public enum AntialiasingEnum { Disabled = 0, m_4x = 1 }

public enum AnisotropicFilteringEnum { Disable = 0, Enable = 1, ForceEnable = 2 }

public enum TextureQualityEnum { EightRes = 0, QuarterRes = 1, HalfRes = 2, FullRes = 3 }

public enum vSyncEnum { DontSync = 0, EveryVBank = 1, EverySecondVBank = 2 }

public enum ShadowResolutionEnum { Low = 0, Medium = 1, High = 2, VeryHigh = 3 }

public enum ShadowQualityEnum { Disable = 0, All = 1 }
