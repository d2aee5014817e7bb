INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvekTango: 年輕的醫生。我答應過你的那支舞。
MrsHalvekTango: 我領舞。他以為是他。
-> END

=== Ending
MrHalvekTango_happy: 髖關節撐住了。五十年了，還是她領舞。
MrsHalvekTango_happy: 總得有人領。
-> END
