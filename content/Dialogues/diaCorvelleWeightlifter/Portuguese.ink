INCLUDE CVFunctions.ink
VAR type = "Active"

=== level0
Zud_explaining: Bem-vindos à Copa do Plantão Noturno! Uma barra, dois atletas. Cada um aperta para erguer a sua ponta.
Zud: Mantenham o mesmo ritmo. Se uma ponta disparar, a barra tomba e os juízes anulam a tentativa.
-> END

=== level0_0
BrewinBarista: Eu seguro o café. Vocês dois seguram a barra.
-> END

=== level1
BrewinBarista: Agora vinte à esquerda. Jogador 2, sua ponta é mais pesada e sobe mais devagar. Aperte com mais frequência.
-> END

=== level2
Samurai: Dois discos cada. Golpeiem juntos, como duas lâminas na mesma batida.
-> END

=== level2_0
Zud: Dica da sala dos funcionários: o botão esquerdo liga um metrônomo. Ele marca os discos de cada um num compasso.
-> END

=== level3
Athlete: Trinta contra vinte. Contem os seus próprios cliques, não os do parceiro.
-> END

=== level4
BrewinBarista: Agora ao contrário. A ponta direita é mais pesada. Não deixem ela ficar para trás.
-> END

=== level5
Zud_explaining: Três e três. A barra pesa mais, a gravidade puxa mais forte. Toques firmes e rápidos vencem.
-> END

=== level6
Samurai: Três contra quatro. Os ritmos só se encontram no fim do compasso. Confiem no seu.
-> END

=== level7
Athlete: Quarenta de cada lado, e o metrônomo desacelera. Mais peso, mais paciência.
-> END

=== level8
BrewinBarista: Quarenta e cinquenta. Já vi rondas na enfermaria com menos tensão que isso.
-> END

=== level9
Zud_sighing: Cinquenta cada. Meu recorde começou aqui, vinte anos atrás. Por favor, não o quebrem.
-> END

=== level10
Samurai: Cinquenta contra sessenta. Soltem o ar ao apertar.
-> END

=== level11
Zud: Sessenta quilos de cada lado. É o último levantamento da campanha. Tudo o que vocês têm, juntos.
-> END

=== level11_0
Athlete: Aconteça o que acontecer, foi uma boa noite.
-> END

=== level0complete
Zud_happy: Um levantamento limpo! A próxima fase está liberada.
-> END

=== level5complete
BrewinBarista: Metade da campanha. O café já está aceitando apostas.
-> END

=== level11complete
Zud_surprised: A campanha inteira! Vão ver onde isso os coloca no placar. E ainda tem a rodada sem fim...
-> END
