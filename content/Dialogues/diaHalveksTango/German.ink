INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvekTango: Junge Frau Doktor. Der Tanz, den ich Ihnen versprach.
MrsHalvekTango: Ich führe. Er glaubt, er tut es.
-> END

=== Ending
MrHalvekTango_happy: Die Hüfte hat gehalten. Fünfzig Jahre, und sie führt noch immer.
MrsHalvekTango_happy: Einer muss es ja tun.
-> END
