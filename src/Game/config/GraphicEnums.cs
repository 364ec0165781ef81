namespace Quellmark.Configuration;

// Each value is the index of its entry in the options screen's list, which is what the file stores.

public enum AntialiasingEnum { Disabled = 0, m_2x = 1, m_4x = 2, m_8x = 3 }

public enum AnisotropicFilteringEnum { Disable = 0, Enable = 1, ForceEnable = 2 }

public enum TextureQualityEnum { EightRes = 0, QuarterRes = 1, HalfRes = 2, FullRes = 3 }

public enum SkinWeightsEnum { OneBone = 0, TwoBones = 1, FourBones = 2, Unlimited = 3 }

public enum vSyncEnum { DontSync = 0, EveryVBank = 1, EverySecondVBank = 2 }

public enum ShadowResolutionEnum { Low = 0, Medium = 1, High = 2, VeryHigh = 3 }

public enum ShadowQualityEnum { Disable = 0, HardOnly = 1, All = 2 }

public enum ShadowProjectionEnum { CloseFit = 0, StableFit = 1 }

public enum ShadowCascadesEnum { NoCascades = 0, TwoCascades = 1, FourCascades = 2 }
