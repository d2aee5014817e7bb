INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: L'interne ! Le cœur de M. Halvek swingue. Long, court, long, court, comme une danse. Je danse, vous savez.
-> END

=== OnMusic
Zud: Les temps penchent : chaque paire est longue, puis courte. Ne luttez pas ; suivez les chiffres et appuyez sur sept.
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: Swingué et touché ! Encore deux.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: Voilà le swing. Encore deux.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Deux. Plus qu'un.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: Le sept est passé. Avec le swing, il arrive un peu tard : suivez les chiffres jusqu'à sept.
-> END

=== Interlude1
Zud: Trois ! Maintenant, le pouls commence un temps plus tard. Il penche toujours, et sept reste sept.
-> END

=== Interlude2
Zud: Encore trois ! Un faux pas ou deux, mais tout danseur marche un jour sur un orteil. Les Halvek attendent.
-> END

=== Interlude2NoMisses
Zud_happy: Pas un orteil écrasé ! Allez, les Halvek vous gardent une danse.
-> END
