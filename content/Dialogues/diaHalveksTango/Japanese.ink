INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvekTango: 若い先生。お約束したダンスです。
MrsHalvekTango: リードは私。本人はそう思ってないけど。
-> END

=== Ending
MrHalvekTango_happy: 腰はもった。五十年、今もリードは彼女だ。
MrsHalvekTango_happy: 誰かがやらなきゃ。
-> END
