INCLUDE CVFunctions.ink
VAR type = "Passive"

// ---------------------------------------------------------------------------------------------------------------
// Ao lado da cama do Denno, na noite em que o coração dele foi consertado.

=== IntimatePassed_Goodnight
Girl_happy: Viu? Normal. A máquina que está dizendo.
CorvelleNurse: O horário de visita terminou. O horário de visita terminou.
Girl: Já vou! Deixei uma coisa pra você. Debaixo do travesseiro.
Boy: O que é?
Girl_happy: Boa noite, Denno!
-> END

=== IntimatePassed_Pillow
Boy_surprised: Um coração de papel. Está escrito: "Melhore logo. Mas não tão rápido."
Boy_happy: ...Pulou de novo. Não ligo.
-> END

=== IntimatePassed_NextBed
SamuraiBoss: Menino. Seu coração está fazendo muito barulho.
Boy_surprised: Desculpa! Achei que o senhor estivesse dormindo.
SamuraiBoss_angry: Não durmo há quarenta anos.
SamuraiBoss: E não pretendo começar hoje.
-> END

=== IntimatePassed_End
Boy: ...Boa noite, senhor.
SamuraiBoss: Hum.
-> END

// ---------------------------------------------------------------------------------------------------------------
// O jardim à noite, na volta do show do Tavo.

=== Act3_Yard
Zud: Ele tocou o show inteiro. Talvez eu tenha chorado. Por razões médicas.
Veduz: Ótimo. Um coração a menos pra se preocupar.
Zud: Você diz isso depois de todo coração. Quando foi a última vez que você dormiu?
Veduz: Quinta. Ou alguma quinta.
-> END

=== Act3_Birds
Zud_surprised: Aquilo é... um papagaio? Dois papagaios?
Farmer: Desculpa! Desculpa, doutores! Eles voam na frente quando meu coração desanda.
Zud: Residente, acho que o próximo paciente acabou de achar a gente.
Veduz: Você cuida dos passarinhos. Eu cuido da papelada.
-> END

=== Act3_Falter
Veduz_sad: ...Hum.
Veduz: Não foi nada. Um soluço. Podem entrar, já vou.
-> END

// ---------------------------------------------------------------------------------------------------------------
// A Veduz na máquina de venda, e depois o trem noturno para casa.

=== Act4_Machine
Veduz: Ela me deu duas latas. A máquina sabe.
Zud: O trem noturno sai em dez minutos. Você vai nele.
Zud: O residente também. Pra garantir que você desce no seu ponto, e não volta pra cá.
Veduz_surprised: Vai me mandar com acompanhante?
Zud: Vou te mandar com um médico. Hoje a paciente é você.
Veduz: ...Tá bom. Me acordem no fim da linha.
-> END

=== Act4_Train
MrsHalvek: Sua amiga é médica? Ela dorme como uma. Sentada.
MrsHalvek: Vou visitar meu marido. Cinquenta anos, e ele ainda não para quieto.
MrsHalvek_happy: Toda viagem eu tricoto um cachecol pra ele. Ele já tem trinta e um.
-> END

=== Act4_Bumps
MrsHalvek_surprised: Ai! Ai, meu Deus.
MrsHalvek: Toda vez que o vagão dá um solavanco, meu coração dá outro.
MrsHalvek: Não acorde ela, ela está precisando. Você entende um pouquinho de remédio?
-> END

// ---------------------------------------------------------------------------------------------------------------
// A sala do diretor, na noite em que todos os corações voltaram ao compasso.

=== Doruv_Office
Doruv: Entrem. Não se sentem. Vai ser rápido.
Doruv: A diretoria me escreveu. Eles querem substituir a equipe da noite por isto.
CorvelleNurse: Boa noite. Sou sua enfermeira. O horário de visita terminou.
Zud: Senhor, ela diz isso pra um paciente toda noite desde junho. Com a mesma voz.
Doruv: Estou ciente.
-> END

=== Doruv_Letter
Doruv: Eu disse à diretoria que hoje todos os corações deste hospital batem no compasso.
Doruv: Perguntaram como. Eu disse: a equipe da noite.
Doruv_happy: E depois fiz isto.
Veduz_surprised: O senhor rasgou a carta. O senhor está sorrindo.
Doruv: É um sorriso de rotina. Não se acostumem.
-> END

=== Doruv_Stairs
Doruv: Estão todos no terraço. Pacientes, equipe. Alguém trouxe passarinhos.
Zud_happy: E os feijões?
Doruv: ...E os feijões. Vamos. Pra cima.
-> END

// ---------------------------------------------------------------------------------------------------------------
// O amanhecer no terraço, depois que a Veduz foi embora.

=== Rooftop_Dawn
HoodieBoy: Eu subo aqui quando não consigo dormir. Ou seja, sempre.
Zud: O sol está nascendo. Nunca tinha visto isso deste lado de um plantão.
HoodieBoy: Chegou correspondência pra você. Estava embaixo da porta da sala dos funcionários.
-> END

=== Rooftop_Postcard
Zud: É da Veduz. Tem uma foto do mar.
Zud: "Zud. O mar aqui é barulhento demais e não tem o menor ritmo."
Zud: "Estou aprendendo a gostar. Não deixe o residente pular refeição. V."
Zud_happy: ...Ela desenhou um coração. Ficou meio torto.
-> END

=== Rooftop_Coffee
BrewinBarista_happy: Café! Quatro xícaras. Uma é do residente.
HoodieBoy: Aliás, essa música é nova. Compus ontem à noite.
BrewinBarista: Pra quem?
HoodieBoy: Pra quem foi embora. E pra quem subiu aqui no lugar.
-> END

=== Rooftop_Below
Zud_surprised: Esperem. Estão sentindo isso? Debaixo dos nossos pés.
HoodieBoy: Essa não é a minha música.
Zud: Tem alguma coisa batendo. Lá embaixo, abaixo das alas. Bem lá embaixo.
-> END

// ---------------------------------------------------------------------------------------------------------------
// O amanhecer no terraço, na manhã em que a Veduz ficou.

=== RooftopVeduz_Sunrise
HoodieBoy: Eu subo aqui quando não consigo dormir. Ou seja, sempre.
Veduz: Já vi cem amanheceres pela janela da ala. Este é o primeiro que vejo de propósito.
Zud: Aliás, hoje é sábado. Você disse que ia tirar os fins de semana.
-> END

=== RooftopVeduz_Staying
Veduz: A partir do sábado que vem.
Zud: Você disse isso no sábado passado.
Veduz_happy: E continuo aqui. Nós dois continuamos. É essa a ideia.
Veduz: Você também, residente. Senta. Nenhum coração precisa da gente por cinco minutos.
-> END

=== RooftopVeduz_Coffee
BrewinBarista_happy: Café! Cinco xícaras. Uma é do residente.
HoodieBoy: Aliás, essa música é nova. Compus ontem à noite.
BrewinBarista: Pra quem?
HoodieBoy: Pra quem ficou. Principalmente pros cansados.
-> END

=== RooftopVeduz_Below
Veduz_surprised: Esperem. Estão sentindo isso? Debaixo dos nossos pés.
HoodieBoy: Essa não é a minha música.
Veduz: Tem alguma coisa batendo. Lá embaixo, abaixo das alas. Bem lá embaixo.
-> END

// ---------------------------------------------------------------------------------------------------------------
// The afternoon Veduz left for the sea.

=== Airport_Packing
Veduz: Uma mala. Vinte anos neste consultório, e tudo cabe numa mala.
Veduz: O estetoscópio fica. O mar não precisa ser auscultado.
-> END

=== Airport_Door
Zud: O táxi está lá embaixo. Pedi para esperar, mas o taxímetro está correndo.
Veduz: Cuide do estagiário. E do plantão noturno. E de você, para variar.
Zud: Mande um cartão-postal. Com o mar.
-> END

=== Airport_Gone
Zud: ...Que silêncio. A porta dela nunca tinha ficado fechada.
Zud: Certo. A ronda. Os corações não param porque alguém foi embora.
-> END

=== Airport_Evening
Zud: O avião dela já deve estar sobre o mar.
Zud: Plantão noturno, então. Como sempre. Quase.
-> END

=== DoruvPerformance_Backstage
Doruv: Onze cartões. Escrevi onze cartões.
Zud: Senhor, a diretoria pediu três minutos.
-> END

=== DoruvPerformance_Cards
Doruv: Então vou ler depressa.
CorvelleNurse: Seus cartões caíram no chão. Todos os onze.
Doruv: ...Vou lê-los na ordem em que estiverem.
-> END

=== DoruvPerformance_Curtain
Zud: Estão chamando o senhor.
Doruv: Então vamos. Marquem o compasso por mim.
-> END
