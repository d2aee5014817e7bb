INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: Ah, você de novo! Uma revisão rápida antes da grande noite. Sem slides, prometo.
-> END

=== OnMusic
Zud: Uma palma, um intervalo e o seu aperto. "Get, set" diz quanto dura o intervalo. Seis palmas e acabou.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get, set... palma. Aperte um intervalo depois!
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: Ainda em forma! Mais cinco.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud: Aí está. Mais cinco.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Dois.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Três.
-> END

=== Phase1_3Hit_2p
~ setDialogueType("Passive")
CorvelleNurse: Três. Jogador 2, o paciente agora é seu!
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Quatro.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Cinco. A última.
-> END

=== Interlude2
Zud: Seis! Uns vacilos, mas vai dar certo. Provavelmente. Pode ir.
-> END

=== Interlude2NoMisses
Zud_happy: Seis palmas perfeitas. Eu tinha um discurso pronto caso você errasse. Agora nunca vou usá-lo.
-> END
