INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "a barra de espaço"

=== part1
Zud: Plantão noturno de novo. Só eu, os monitores e uma lista enorme.
Farmer: Com licença... Doutor? Meu coração fica pulando batida.
Zud_happy: Pulando? Coração é pra marcar o compasso, não pra brincar de amarelinha.
Farmer: Começou quando o hospital instalou o sistema de som novo.
Zud: Certo. Sente aí. Vamos dar uma escutada.
~ runLevelMethod("ShowBasement")
-> END

=== part2ish
Zud: É aqui que você entra, residente. Isso, você. Você tem exatamente um botão: {P1ControlName}.
~ runLevelMethod("PlayTutorialMusic")
Zud: O coração dele bate junto com a música, sete batidas de cada vez.
~ runLevelMethod("ShowArm")
Zud: Seu trabalho é o desfibrilador. Aperte na <bold>sétima</bold> batida, nem um instante antes.
~ runLevelMethod("CreateRow")
Zud_happy: Conte junto com a enfermeira. De um a seis, e aperte. Moleza.
-> END

=== tutorial1Perfect
~ setDialogueType("Passive")
Zud_happy: Bem na sétima! De novo.
-> END

=== tutorial1Miss
~ setDialogueType("Passive")
Zud: Quase, mas coração é cheio de frescura. Conte as batidas: de um a seis... e aperte no sete.
-> END

=== tutorial1NoInput
~ setDialogueType("Passive")
Zud: Essa foi a sétima batida passando direto. Aperte {P1ControlName} quando ela voltar.
-> END

=== EveryBeat
~ setDialogueType("Passive")
Zud_surprised: Opa, opa! Só na sétima. Isso é um coração, não um solo de bateria.
-> END

=== tutorial2
~ setDialogueType("Passive")
Zud: Boa. Continue contando: sete, e aperte.
-> END

=== tutorial3
~ setDialogueType("Passive")
Farmer: Ah! Estou sentindo. Já está mais firme.
-> END

=== tutorial4
~ setDialogueType("Passive")
Zud_happy: Mais uma vez, e aí eu paro de contar pra você.
-> END

=== tutorial5
~ setDialogueType("Passive")
Zud: Agora é com você. A enfermeira foi tomar um cafezinho.
-> END

=== part2
Zud_happy: Muito bem. Ele voltou a cantarolar.
Farmer: Obrigado, doutor. E obrigado a quem apertou o botão, seja lá quem for.
Zud: No fim do corredor tem um samurai cujo coração bate no dobro do tempo. Vamos ver como você se sai com ele.
-> END

=== part1_EXPO
-> part1

=== part2ish_EXPO
-> part2ish

=== part2_EXPO
-> part2
