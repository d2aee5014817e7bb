INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvekTango: 年轻的医生。我答应过你的那支舞。
MrsHalvekTango: 我领舞。他以为是他。
-> END

=== Ending
MrHalvekTango_happy: 髋关节撑住了。五十年了，还是她领舞。
MrsHalvekTango_happy: 总得有人领。
-> END
